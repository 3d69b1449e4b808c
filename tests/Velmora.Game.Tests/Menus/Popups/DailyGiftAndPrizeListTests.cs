/*
 * Checks the ways to free coins: the daily spider, the list of prizes with its buttons, and the
 * referral picture and messages. The tests run on a PopupWorld, whose clock they can move and
 * whose partners write down the calls they receive. The spider and the list's daily button share
 * one gift per day through a saved timestamp, so claiming by one way must close the other. The
 * list pays through the claim popup, whereas the spider adds its coins at the tap.
 */
using System.Numerics;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.LevelFinish;

namespace Velmora.Game.Tests.Menus.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class DailyGiftAndPrizeListTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so coins, preferences and recorded calls
    /// start fresh.
    /// </summary>
    private readonly PopupWorld _world = new(shared.Art);

    public void Dispose() => _world.Dispose();

    private SpiderScript Spider => _world.Spider;
    private PrizeListPopup PrizeList => _world.Popups.prizeListPopup;
    private int Coins => _world.Manager.player.CoinCount;

    [Theory]
    [InlineData(false, false, false)]   // claimed an hour ago
    [InlineData(false, true, true)]     // the tutorial brings it anyway
    [InlineData(true, false, true)]
    public void ShowSpider_DropsInOnlyWhenDueOrForTheTutorial(bool due, bool tutorial, bool shown)
    {
        // Only the first two rows write a timestamp, one hour old. With none saved the gift counts
        // as due, as the last row shows.
        if (!due) TimeManager.WriteTimestamp(_world.World.Preferences, PreferenceKeys.LastSpideyTimeNew, PopupWorld.Now.AddHours(-1));

        Spider.ShowSpider(tutorial);
        // The spider slides in over time, so its position is compared only after 2.1 seconds, when
        // it hangs at its final height.
        _world.Run(2.1f);

        Assert.Equal(shown, Spider.spider.Active);
        if (shown) Assert.Equal(new Vector2(0f, -SpiderScript.DroppedHeight), Spider.spider.Position);
    }

    /// <summary>
    /// Follows one claim to its end: coins, reminder, the spider's way out, and the return of the
    /// gift a day later.
    /// </summary>
    [Fact]
    public void ClaimingTheSpider_PaysRemindsTomorrowAndSpendsTheDay()
    {
        Spider.ShowSpider(false);
        _world.Run(2.1f);

        _world.Tap(Spider.spider);

        Assert.Equal(SpiderScript.PrizeCoins, Coins);
        Assert.False(Spider.spiderButton.Interactable);
        Assert.False(Spider.panel.Active);
        // The reminder is expected 24 hours after the claim, in local time and to the minute, so
        // the expected text is built from the same clock the game uses.
        string tomorrow = _world.Manager.Services.Clock.GetUtcNow().LocalDateTime.AddHours(24).ToString("yyyy-MM-dd HH:mm");
        Assert.Contains($"notify {PopupTexts.SpiderNotificationTitle} {tomorrow}", _world.Partners.Calls);
        Assert.False(Spider.IsSpideyTime());

        // The claim hides the panel at once, but the spider is switched off only after it has
        // climbed back up.
        _world.Run(2.1f);
        Assert.False(Spider.spider.Active);
        Assert.Equal(new Vector2(0f, -SpiderScript.RaisedHeight), Spider.spider.Position);

        // the free-coins list shares the day's gift
        PrizeList.Show();
        Assert.False(PrizeList.dailyRewardButton.Interactable);
        // One minute past 24 hours makes the gift due again, with no need to reset anything.
        _world.Clock.Now = PopupWorld.Now.AddHours(24).AddMinutes(1);
        Assert.True(Spider.IsSpideyTime());
    }

    /// <summary>
    /// The 25 coins are only offered in the claim popup here, but the day is already spent when the
    /// button is pressed: the button goes dead and the spider no longer drops in.
    /// </summary>
    [Fact]
    public void DailyRewardButton_PaysThroughTheClaimPopupAndHidesTheSpiderUntilTomorrow()
    {
        PrizeList.Show();
        Assert.True(PrizeList.dailyRewardButton.Interactable);

        _world.Tap(PrizeList.dailyRewardButton.Node);

        Assert.Equal((true, 25), (_world.Popups.claimPrizePopup.IsShown, _world.Popups.claimPrizePopup.coinCount));
        Assert.Equal(PopupTexts.DailyReward, _world.Popups.claimPrizePopup.description);
        Assert.False(PrizeList.dailyRewardButton.Interactable);
        Assert.Contains("shop state", _world.Partners.Calls);
        Spider.ShowSpider(false);
        Assert.False(Spider.spider.Active);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]   // a restored account: the link opens, no coins, no badge
    public void OnceGiftButtons_OpenTheirLinkAndPayOnce(bool recovered, bool pays)
    {
        _world.World.Preferences.SetBool(PreferenceKeys.AccountRecovered, recovered);
        PrizeList.Show();
        Assert.Equal(pays, PrizeList.channelBadge.Active);

        // Pressed twice on purpose. The link has to open both times, but the gift may be offered
        // once, and Waiting at 0 shows that no second one was queued behind it.
        PrizeList.OnceGiftPressed(OnceGift.Channel);
        PrizeList.OnceGiftPressed(OnceGift.Channel);

        Assert.Equal(2, _world.Partners.Calls.Count(c => c == "open " + _world.Seams.Links.TelegramChannel));
        Assert.Equal(pays, _world.Popups.claimPrizePopup.IsShown);
        Assert.Equal(0, _world.Popups.claimPrizePopup.Waiting);
        Assert.False(PrizeList.channelBadge.Active);
        // The gift is marked as claimed for a restored account too, although no coins were
        // offered.
        Assert.True(_world.World.Preferences.GetBool(PreferenceKeys.IsTelegramJoinedClaimed));
    }

    /// <summary>
    /// Each offer has its own condition: the partner app follows the activator, the invitation
    /// needs a referral code, the video an available ad. The last row keeps the code but drops the
    /// other two, so only the invitation stays pressable.
    /// </summary>
    [Theory]
    [InlineData(false, false, "", false, false, false)]
    [InlineData(true, true, "AB12", true, true, true)]
    [InlineData(true, false, "AB12", false, true, false)]
    public void PrizeList_OffersOnlyWhatCanBeDone(bool initialData, bool activator, string referralCode, bool partnerShown,
        bool invitePressable, bool videoPressable)
    {
        _world.Partners.HasInitialData = initialData;
        _world.Partners.Activator = activator;
        _world.Partners.AdAvailable = videoPressable;
        _world.Manager.playerExtra.ReferralCode = referralCode;

        PrizeList.Show();
        // A few frames pass before the buttons are read, so that states set after opening are in
        // place.
        _world.Run(0.05f);

        Assert.Equal(partnerShown, PrizeList.partnerAppButton.Node.Active);
        Assert.Equal(invitePressable, PrizeList.inviteButton.Interactable);
        Assert.Equal(videoPressable, PrizeList.videoButton.Interactable);
    }

    [Fact]
    public void PrizeList_VideoAndGiftCodeReachTheirServices()
    {
        _world.Partners.AdAvailable = true;
        PrizeList.Show();
        PrizeList.codeField.Text = "NOROOZ";

        _world.Tap(PrizeList.videoButton.Node);
        _world.Tap(PrizeList.redeemButton.Node);

        // The whole list is compared, so the order counts and any extra call would fail the test.
        Assert.Equal(["ad", "redeem NOROOZ"], _world.Partners.Calls);
    }

    /// <summary>
    /// With the permission granted nobody is asked. Otherwise the question comes first, and the
    /// picture goes to Telegram only after a yes.
    /// </summary>
    [Theory]
    [InlineData(true, false, "telegram")]
    [InlineData(false, true, "ask,telegram")]
    [InlineData(false, false, "ask")]           // a refusal cancels the share silently
    public void ReferralPicture_NeedsTheStoragePermission(bool granted, bool allowWhenAsked, string calls)
    {
        _world.Partners.StorageAllowed = granted;
        _world.Partners.AllowWhenAsked = allowWhenAsked;
        _world.Popups.ShowReferralPopup();

        _world.Popups.referralPopup.ShareToTelegram();

        Assert.Equal(calls, string.Join(",", _world.Partners.Calls));
    }

    /// <summary>
    /// Only the endings are compared, which leaves the opening words free to change while the code
    /// and link must keep their lines.
    /// </summary>
    [Fact]
    public void ReferralMessages_CarryTheCodeAndTheLink()
    {
        string share = ReferralMessages.Share("AB12", "https://dl");
        string sms = ReferralMessages.Sms("AB12", "https://dl");

        Assert.EndsWith("\r\n کد جایزه: AB12\r\n اینم لینک دانلودشه:\r\n https://dl", share);
        Assert.EndsWith("\r\n کد جایزه موقع ثبت نام: AB12\r\n لینک دانلود:\r\n https://dl", sms);
    }
}
