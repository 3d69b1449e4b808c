namespace Velmora.Game.Menus.MainMenu;

/// <summary>The menu's links while the screens behind them are not there: each says it is not available offline.</summary>
public sealed class OfflineMenuLinks(Action<string> toast) : IMenuLinks
{
    public void ShowSignUp(bool thenLeaderboard) => toast(MainMenuStrings.NotAvailableOffline);
    public void ShowLeaderboard() => toast(MainMenuStrings.NotAvailableOffline);
    public void ShowReferralEntry() => toast(MainMenuStrings.NotAvailableOffline);
    public bool IsDailyGiftDue() => false;
    // arriving on the shop tab asks quietly; only the gift's own button answers
    public void ShowDailyGift(bool fromButton)
    {
        if (fromButton) toast(MainMenuStrings.NotAvailableOffline);
    }

    public void ShowShop() => toast(MainMenuStrings.NotAvailableOffline);
    public void CheckForTutorialMainMenu() { }
    public void CheckForDonutLevelsCombinedAlert() { }
    public void OpenStorePage() => toast(MainMenuStrings.NotAvailableOffline);
    public bool HasInitialData() => false;
    public LeaderboardStanding? LastStanding() => null;
}
