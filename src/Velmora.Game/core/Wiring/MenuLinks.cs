using Velmora.Engine.Nodes;
using Velmora.Game.Core.Ui;
using Velmora.Game.Device.Intents;
using Velmora.Game.Menus.Account;
using Velmora.Game.Menus.Leaderboard;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Web;

namespace Velmora.Game.Core.Wiring;

/// <summary>
/// The main menu's ways into the screens around it: the popups (daily gift, free coins, referral code), the store
/// page and the server's last answers. Links whose screen this build does not have yet say so, as offline.
/// </summary>
public sealed class MenuLinks(SceneContext context) : IMenuLinks
{
    public const int HoursBetweenDailyGifts = 24;

    private readonly OfflineMenuLinks _missing = new(context.Services.Toasts.Show);
    private LeaderboardMenuLink? _leaderboard;
    private AccountPopups? _account;

    /// <summary>Adds the leaderboard and the popups over the menu's canvas, after everything else.</summary>
    public void AddOverlays(Node canvas)
    {
        // the slot keeps the leaderboard's place under the popups added after it, to be built there when first shown
        var slot = UiKit.Child(canvas, "Leaderboard", System.Numerics.Vector2.Zero);
        _leaderboard = new LeaderboardMenuLink(() => LeaderboardPanel.Create(slot, context), context.Services.Toasts.Show);
        // the account popups need a server to talk to; offline their links say so
        if (context.Services.Server is WebServerGateway web)
            _account = AccountPopups.Create(canvas, context, web.Account, () => MainMenuScript.instance?.HomeButtonClicked());
        PopupManager.Create(canvas, context, MenuPopups.Seams(context));
    }

    /// <summary>Where the spider hangs on the shop tab, in design pixels while the camera is on it.</summary>
    public static readonly System.Numerics.Vector2 SpiderHanger = new(800f, 820f);

    /// <summary>Hangs the daily-gift spider on the shop tab, hidden until the gift is due and the tab is visited.</summary>
    public void AddSpider(Node shopTab) =>
        SpiderScript.Create(shopTab, context, MenuPopups.Seams(context), TabSpace.At(SpiderHanger.X, SpiderHanger.Y), yUp: true);

    /// <summary>The back key closes an account popup or the leaderboard first.</summary>
    public bool CloseOverlayOnBack() => _account?.HandleBack() == true || Leaderboard.instance?.HandleBack() == true;

    public void ShowSignUp(bool thenLeaderboard)
    {
        if (_account is { } account) account.ShowSignUp(thenLeaderboard);
        else _missing.ShowSignUp(thenLeaderboard);
    }

    public void ShowLeaderboard()
    {
        if (_leaderboard is { } link) link.ShowLeaderboard();
        else _missing.ShowLeaderboard();
    }

    public void ShowReferralEntry()
    {
        if (_account is { } account) account.ShowReferralEntry();
        else _missing.ShowReferralEntry();
    }

    public bool IsDailyGiftDue() =>
        context.Services.TamperProofClock is { } clock &&
        new DailyGiftClock(context.Services.Preferences, clock).IsDue(HoursBetweenDailyGifts);

    /// <summary>
    /// A visit to the shop tab drops the spider in when the gift is due; the tab's own button opens the free-coins
    /// list, which holds the same daily gift.
    /// </summary>
    public void ShowDailyGift(bool fromButton)
    {
        if (fromButton) ShowShop();
        else SpiderScript.instance?.ShowSpider(false);
    }

    public void ShowShop()
    {
        if (PopupManager.instance is { } popups) popups.ShowPrizeList();
        else _missing.ShowShop();
    }

    public void CheckForTutorialMainMenu() { }

    public void CheckForDonutLevelsCombinedAlert() { }

    public void OpenStorePage()
    {
        if (IntentManager.instance is { } intents) intents.RateGame();
        else _missing.OpenStorePage();
    }

    // what the online mode reads, and what every accepted initial-data answer carries
    public bool HasInitialData() => InitialDataWebServices.result.OnlineConfig is not null;

    public LeaderboardStanding? LastStanding() => _leaderboard?.LastStanding();
}
