using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Web;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// The three account popups of a screen — sign-up, login and referral code — and the answers of their calls.
/// The menu opens them; the server's handlers reach them through <see cref="Screens"/>.
/// </summary>
public sealed class AccountPopups : Component
{
    public SignupPopup signupPopup = null!;
    public LoginPopup loginPopup = null!;
    public ReferralEntryPopup referralEntryPopup = null!;

    public bool IsAnyShown => signupPopup.IsShown || loginPopup.IsShown || referralEntryPopup.IsShown;

    /// <summary>Adds the popups to <paramref name="canvas"/> (hidden), above what is already there.</summary>
    /// <param name="returnHome">Moves the menu to its Home tab when the player turns a popup down.</param>
    public static AccountPopups Create(Node canvas, SceneContext context, IAccountCalls gateway, Action? returnHome = null)
    {
        var ui = context.Ui;
        var input = context.Host.Input;
        var root = UiKit.Child(canvas, "AccountPopups", System.Numerics.Vector2.Zero);
        var popups = root.AddComponent(new AccountPopups());
        popups.referralEntryPopup = ReferralEntryPopup.Create(ui, input, root, gateway);
        popups.signupPopup = SignupPopup.Create(ui, input, root, gateway, returnHome);
        popups.loginPopup = LoginPopup.Create(ui, input, root, gateway, returnHome);
        popups.signupPopup.loginPopup = popups.loginPopup;
        popups.loginPopup.signupPopup = popups.signupPopup;
        return popups;
    }

    /// <inheritdoc cref="Create(Node, SceneContext, IAccountCalls, Action?)"/>
    public static AccountPopups Create(Node canvas, SceneContext context, RegisterWebServices account, Action? returnHome = null) =>
        Create(canvas, context, new ServerAccountCalls(account), returnHome);

    /// <summary>What the server's answers do to these popups; every other answer goes on to <paramref name="others"/>.</summary>
    public IWebScreens Screens(IWebScreens? others = null) => new AccountWebScreens(this, others ?? new NoWebScreens());

    /// <param name="thenLeaderboard">Opened from the leaderboard tab: a successful sign-up shows the leaderboard.</param>
    public void ShowSignUp(bool thenLeaderboard)
    {
        loginPopup.Hide();
        signupPopup.Show(thenLeaderboard);
    }

    public void ShowLogin()
    {
        signupPopup.Hide();
        loginPopup.Open();
    }

    public void ShowReferralEntry() => referralEntryPopup.Show();

    /// <summary>The back key turns down the popup on top, as its close button would; false when none is open.</summary>
    public bool HandleBack()
    {
        if (IsGone) return false;
        if (signupPopup.IsShown)
        {
            // a call is out: the first press ends the wait (its answer still lands on the popup), the next closes it
            if (signupPopup.loadingPanel.IsShown) signupPopup.loadingPanel.Hide();
            else signupPopup.RejectSignup();
            return true;
        }
        if (loginPopup.IsShown)
        {
            if (loginPopup.loadingPanel.IsShown) loginPopup.loadingPanel.Hide();
            else loginPopup.Reject();
            return true;
        }
        if (!referralEntryPopup.IsShown) return false;
        referralEntryPopup.Close();
        return true;
    }

    internal bool IsGone => IsDestroyed || Node.IsDestroyed;
}

/// <summary>Sends the account answers to the popups (while they exist) and the rest to the screens behind.</summary>
internal sealed class AccountWebScreens(AccountPopups popups, IWebScreens others) : IWebScreens
{
    public void SignupFailed(string text, bool clearReferral)
    {
        if (!popups.IsGone) popups.signupPopup.Failed(text, clearReferral);
    }

    public void SignupSucceeded()
    {
        if (!popups.IsGone) popups.signupPopup.Successful();
    }

    public void LoginFailed(string text)
    {
        if (!popups.IsGone) popups.loginPopup.ThrowError(text);
    }

    public void LoginSucceeded()
    {
        if (!popups.IsGone) popups.loginPopup.Successful();
    }

    public void ShowClaimPrize(int coins, string text) => others.ShowClaimPrize(coins, text);
    public void ShowSorry(string text) => others.ShowSorry(text);
    public void ShowLeaderboardPopup() => others.ShowLeaderboardPopup();
    public void LoadOnlineMode() => others.LoadOnlineMode();
    public bool WaitsForOnline => others.WaitsForOnline;
    public void HideMenuLoading() => others.HideMenuLoading();
    public void ReferralCoinsArrived(IReadOnlyList<Velmora.Web.Models.Redis.RedisReferralCoins> referralCoins) =>
        others.ReferralCoinsArrived(referralCoins);
    public void ShowFirstPresent() => others.ShowFirstPresent();
    public void OpenReferralEntry() => others.OpenReferralEntry();
    public void LeaderboardArrived(Velmora.Web.Models.Result.SendDataResult result) => others.LeaderboardArrived(result);
    public void ResetGiftCodeField(string placeholder) => others.ResetGiftCodeField(placeholder);
    public void HideOnlineLoading() => others.HideOnlineLoading();
    public void ReturnToHome() => others.ReturnToHome();
    public void OpponentFound() => others.OpponentFound();
    public void HideFinishingPanel() => others.HideFinishingPanel();
    public void ShowAfterMatch(Velmora.Web.Models.Result.SendOnlineDataResult result) => others.ShowAfterMatch(result);
    public void ShowNoConnection() => others.ShowNoConnection();
    public void WheelRespinFailed() => others.WheelRespinFailed();
    public void WheelRespun(Velmora.Web.Models.Result.WheelOfFortuneItem? prize, string? congratText) => others.WheelRespun(prize, congratText);
}
