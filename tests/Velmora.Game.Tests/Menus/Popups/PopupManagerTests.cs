/*
 * Checks the popup manager and its popups: referral gifts, presents, the forced update, apologies
 * and the panel for finished levels. Notices are flags that a test sets and the manager reads,
 * either when it is activated or in a check that repeats as simulated time passes. Coins go
 * through the claim popup, which queues gifts and pays only on a claim. PopupWorld supplies the
 * manager, the clock and partners that record links opened and pictures loaded.
 */
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.LevelFinish;

namespace Velmora.Game.Tests.Menus.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class PopupManagerTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    /// <summary>
    /// Built for each test case, so counters such as Presents_4 start at zero unless a test sets
    /// them.
    /// </summary>
    private readonly PopupWorld _world = new(shared.Art);

    public void Dispose() => _world.Dispose();

    private PopupManager Popups => _world.Popups;
    private int Coins => _world.Manager.player.CoinCount;

    /// <summary>
    /// The two referral amounts become one gift of 100 + 50 = 150, and the notice of a left match
    /// shows in its own popup alongside. Both flags must be cleared, or the next activation would
    /// repeat them.
    /// </summary>
    [Fact]
    public void Activation_PaysReferralCoinsInOneGiftAndTellsOfALeftMatch()
    {
        _world.Partners.ReferralCoins = [100, 50];
        Popups.Notices.isReferralPrize = true;
        Popups.Notices.hasLostFocus = true;

        Popups.Activate();

        Assert.True(Popups.claimPrizePopup.IsShown);
        Assert.Equal(150, Popups.claimPrizePopup.coinCount);
        Assert.Equal(PopupTexts.LostFocus, Popups.sorryPopup.sorryText.Text);
        Assert.False(Popups.Notices.isReferralPrize || Popups.Notices.hasLostFocus);

        // Showing the gift pays nothing yet; the balance and the saved player change with this
        // tap.
        _world.Tap(Popups.claimPrizePopup.claimButton.Node);
        Assert.Equal(150, Coins);
        Assert.False(Popups.claimPrizePopup.IsShown);
        Assert.Contains("\"CoinCount\":150", _world.World.Preferences.GetString(PreferenceKeys.Player));
    }

    /// <summary>
    /// The first frames use up the activation that comes with the start. The flag is set while the
    /// node is switched off, so only a new activation can bring up the popup.
    /// </summary>
    [Fact]
    public void Activation_RunsAgainWhenTheHubIsShownAgain()
    {
        _world.Run(0.1f);
        Popups.Node.Active = false;
        _world.Run(0.1f);
        Popups.Notices.hasLostFocus = true;

        Popups.Node.Active = true;
        _world.Run(0.05f);

        Assert.True(Popups.sorryPopup.IsShown);
    }

    /// <summary>
    /// The second gift waits until the first is claimed: 10 coins are paid and 20 offered, then 30
    /// is the total. The third call finds the popup closed and must not pay the last gift again.
    /// </summary>
    [Fact]
    public void ClaimPopup_GiftsArrivingTogetherArePaidOneAfterAnother()
    {
        Popups.ShowClaimPrize(10, "a");
        Popups.ShowClaimPrize(20, "b");

        Popups.claimPrizePopup.Claim();
        Assert.Equal((10, true, 20), (Coins, Popups.claimPrizePopup.IsShown, Popups.claimPrizePopup.coinCount));

        Popups.claimPrizePopup.Claim();
        Popups.claimPrizePopup.Claim();   // a closed popup pays nothing more
        Assert.Equal((30, false), (Coins, Popups.claimPrizePopup.IsShown));
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]   // the menu tutorial holds presents back
    public void PresentCheck_OffersTheFirstPresentTwoSecondsIn(bool tutorialRunning, int timesOffered, bool shown)
    {
        // Two presents are on offer, so the test also shows that the first one is taken.
        _world.Partners.Presents = [new PresentOffer(4, "بهار", "متن", "", "", 0, 2), new PresentOffer(5, "دوم", "", "", "", 0, 9)];
        _world.Partners.IsMenuTutorialRunning = tutorialRunning;
        Popups.Notices.isShowPresentPopup = true;

        // Just short of two seconds nothing may show yet. The longer wait after it gives the check
        // time enough in both cases, so a missing popup is a real refusal.
        _world.Run(1.9f);
        Assert.False(Popups.presentPopup.IsShown);
        _world.Run(3.5f);

        Assert.Equal(shown, Popups.presentPopup.IsShown);
        Assert.Equal(timesOffered, _world.World.Preferences.GetInt("Presents_4"));
        // The flag stays set while the tutorial holds the present back, so the offer is put off
        // and not lost.
        Assert.Equal(!shown, Popups.Notices.isShowPresentPopup);
        if (shown) Assert.Equal("بهار", Popups.presentPopup.title.Text);
    }

    /// <summary>
    /// The saved count of 2 has reached this present's limit of 2, its last argument, so it is not
    /// shown again however long the menu runs.
    /// </summary>
    [Fact]
    public void PresentCheck_APresentShownEnoughTimesStaysAway()
    {
        _world.World.Preferences.SetInt("Presents_4", 2);
        _world.Partners.Presents = [new PresentOffer(4, "بهار", "", "", "", 0, 2)];
        Popups.Notices.isShowPresentPopup = true;

        _world.Run(6f);

        Assert.False(Popups.presentPopup.IsShown);
    }

    /// <summary>
    /// The button opens the link, closes the present and hands its 200 coins to the claim popup.
    /// </summary>
    [Fact]
    public void PresentButton_GivesItsCoinsOnceThroughTheClaimPopup()
    {
        var present = new PresentOffer(4, "بهار", "", "", "https://news.example/4", 200, 2);

        Popups.presentPopup.Show(present);
        _world.Tap(Popups.presentPopup.actionButton.Node);

        Assert.Contains("open https://news.example/4", _world.Partners.Calls);
        Assert.False(Popups.presentPopup.IsShown);
        Assert.Equal((true, 200), (Popups.claimPrizePopup.IsShown, Popups.claimPrizePopup.coinCount));
        Popups.claimPrizePopup.Claim();

        // Shows the same present again after the claim. Its link may be used once more, but no
        // second gift may appear and the balance stays at 200.
        Popups.presentPopup.Show(present);
        Popups.presentPopup.LaunchExternalUrl();
        Assert.Equal((200, false), (Coins, Popups.claimPrizePopup.IsShown));
    }

    [Fact]
    public void PresentPicture_DownloadedOnceThenReadFromTheDataFolder()
    {
        // A folder with a random name keeps runs apart, so a picture left by another run cannot
        // pass for a download.
        string folder = Path.Combine(Path.GetTempPath(), "velmora-popups-" + Guid.NewGuid().ToString("N"));
        using var world = new PopupWorld(shared.Art, folder);
        world.Partners.Picture = new PixelImage(4, 2);
        var present = new PresentOffer(8, "", "", "http://img.example/8.png", "", 0, 1);
        try
        {
            world.Popups.presentPopup.Show(present);
            // The first time the downloaded picture itself is used, it replaces the drawn gift box
            // and is written to the folder under the present's number.
            Assert.Same(world.Partners.Picture, world.Popups.presentPopup.cover.Texture);
            Assert.False(world.Popups.presentPopup.giftBox.Active);
            Assert.True(File.Exists(Path.Combine(folder, "newsImage_8.png")));

            // The load count stays at 1, so the second picture came from the file. Its size of 4
            // by 2 shows that it survived being written and read back.
            world.Popups.presentPopup.Show(present);
            Assert.Equal(1, world.Partners.PictureLoads);
            Assert.Equal((4, 2), (world.Popups.presentPopup.cover.Texture!.Width, world.Popups.presentPopup.cover.Texture.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// No picture is given to the partners, so the download brings nothing. The cover stays empty
    /// and the drawn box must remain, or the popup would have a hole in it.
    /// </summary>
    [Fact]
    public void PresentPicture_AFailedDownloadKeepsTheDrawnGiftBox()
    {
        Popups.presentPopup.Show(new PresentOffer(8, "", "", "http://img.example/8.png", "", 0, 1));

        Assert.Null(Popups.presentPopup.cover.Texture);
        Assert.True(Popups.presentPopup.giftBox.Active);
    }

    [Fact]
    public void ForceUpdate_ShownByTheRepeatingCheckAndLeadsToTheStore()
    {
        // Time runs before the flag is set, so the check has already come round without finding
        // anything. Only a check that repeats can notice the flag in the next 2.1 seconds.
        _world.Run(2.5f);
        _world.Manager.isForceUpdate = true;
        _world.Run(2.1f);

        Assert.True(Popups.forceUpdatePopup.IsShown);
        // The flag is used up when the popup opens, so the repeating check does not open it again.
        Assert.False(_world.Manager.isForceUpdate);
        Popups.forceUpdatePopup.Button_Clicked();
        Assert.Contains("open " + Popups.Seams.Links.GameStorePage, _world.Partners.Calls);
    }

    /// <summary>
    /// A second message must not overwrite the first: closing the first brings up the second, and
    /// only the next close hides the popup.
    /// </summary>
    [Fact]
    public void SorryPopup_MessagesWaitForTheOneShown()
    {
        Popups.sorryPopup.ShowPopup("یک");
        Popups.sorryPopup.ShowPopup("دو");

        Popups.sorryPopup.ClosePopup();
        Assert.Equal((true, "دو"), (Popups.sorryPopup.IsShown, Popups.sorryPopup.sorryText.Text));
        Popups.sorryPopup.ClosePopup();
        Assert.False(Popups.sorryPopup.IsShown);
    }

    /// <summary>
    /// The video button belongs to the gameplay screen, so the manager has to ask its partner to
    /// hide it when the panel opens.
    /// </summary>
    [Fact]
    public void AllLevelsFinished_HidesTheGameplayVideoButton()
    {
        Popups.ShowAllLevelsFinishedPanel();
        Assert.True(Popups.allLevelsFinishedPanel.IsShown);
        Assert.Contains("video button False", _world.Partners.Calls);

        Popups.CloseAllLevelsFinishedPanel();
        Assert.False(Popups.allLevelsFinishedPanel.IsShown);
    }
}
