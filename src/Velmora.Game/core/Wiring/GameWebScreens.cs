using Velmora.Game.Menus.Account;
using Velmora.Game.Menus.Leaderboard;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Web;
using Velmora.Web.Models.Redis;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Core.Wiring;

/// <summary>
/// Where the server's answers show up: the popups, the leaderboard and the main menu of whatever scene is open.
/// A screen that is not in the open scene is skipped; a message with nowhere else to go becomes a toast.
/// </summary>
public sealed class GameWebScreens(SceneContext context) : IWebScreens
{
    private readonly LeaderboardWebScreen _leaderboard = new();
    private readonly AccountWebScreen _account = new();

    public void SignupFailed(string text, bool clearReferral) => _account.SignupFailed(text, clearReferral);

    public void SignupSucceeded() => _account.SignupSucceeded();

    public void LoginFailed(string text) => _account.LoginFailed(text);

    public void LoginSucceeded() => _account.LoginSucceeded();

    public void ShowClaimPrize(int coins, string text)
    {
        if (PopupManager.instance is { } popups) popups.ShowClaimPrize(coins, text);
        else context.Services.Toasts.Show(text);
    }

    public void ShowSorry(string text)
    {
        if (SorryPopup.instance is { } sorry) sorry.ShowPopup(text);
        else context.Services.Toasts.Show(text);
    }

    public void ShowLeaderboardPopup() => _leaderboard.ShowLeaderboardPopup();

    public void LeaderboardArrived(SendDataResult result) => _leaderboard.LeaderboardArrived(result);

    public void LoadOnlineMode() => MainMenuScript.instance?.LoadOnlineMode();

    public bool WaitsForOnline => MainMenuScript.instance?.WaitsForOnline ?? true;

    /// <summary>The server hands these over once: they are written down before anything else may happen to them.</summary>
    public void ReferralCoinsArrived(IReadOnlyList<RedisReferralCoins> referralCoins)
    {
        new PendingReferralCoins(context.Services.Preferences).Add(referralCoins.Where(r => r is not null).Select(r => r.Coins));
        context.PopupNotices.isReferralPrize = true;
    }

    public void ShowFirstPresent() => context.PopupNotices.isShowPresentPopup = true;

    public void OpenReferralEntry() => MainMenuScript.instance?.Links.ShowReferralEntry();

    public void ResetGiftCodeField(string placeholder)
    {
        if (PopupManager.instance?.prizeListPopup is not { } list) return;
        list.codeField.Text = "";
        list.codeField.Placeholder = placeholder;
    }
}
