/*
 * Builds a backdrop with the account popups over it and opens the one chosen at construction, with
 * sample text or state filled in. Calls go through ServerAccountCalls when the services hold a
 * WebServerGateway, otherwise through OfflineCalls, which writes its error straight into the
 * popup.
 */
using System.Numerics;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Web;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// A developer's stage for one account popup over the menu's night sky, opened with <c>--scene</c>. With a game
/// server configured the popup talks to it; without one every call fails at once, as offline.
/// </summary>
public sealed class AccountPreviewScene(AccountPreviewScene.Shown shown, SceneContext context) : Scene
{
    public enum Shown { Signup, Login, Referral, Loading }

    public static readonly IReadOnlyList<Shown> All = Enum.GetValues<Shown>();

    public override string Name => SceneName(shown);

    /// <summary>
    /// The enum member's name is the suffix, so Shown.Login gives "AccountLogin" and renaming a
    /// member renames its scene.
    /// </summary>
    public static string SceneName(Shown shown) => "Account" + shown;

    public override void Build()
    {
        var ui = context.Ui;
        ui.Backdrop(Canvas, Palette.NightTop, Palette.NightBottom);
        CookieEmblem.Build(ui, Canvas, new Vector2(540f, 700f), 300f);
        var offline = new OfflineCalls();
        IAccountCalls calls = context.Services.Server is WebServerGateway server ? new ServerAccountCalls(server.Account) : offline;
        var popups = AccountPopups.Create(Canvas, context, calls);
        // Must follow Create: the popups take the calls object when built, and until this is set
        // the null checks in OfflineCalls drop the error unseen.
        offline.Popups = popups;
        // Wraps the gateway's current screens instead of dropping them, so sign-up and login
        // answers reach these popups while the other answers still go to the earlier screens.
        if (context.Services.Server is WebServerGateway gateway) gateway.Screens = popups.Screens(gateway.Screens);
        switch (shown)
        {
            case Shown.Signup:
                popups.ShowSignUp(thenLeaderboard: false);
                popups.signupPopup.usernameText.Text = "سارا";
                popups.signupPopup.passwordText.Text = "sample";
                popups.signupPopup.ThrowError(WebStrings.ServerUnreachable);
                break;
            case Shown.Login:
                popups.ShowLogin();
                popups.loginPopup.ThrowError(WebStrings.ServerUnreachable);
                break;
            case Shown.Referral:
                popups.ShowReferralEntry();
                popups.referralEntryPopup.referralText.Text = "AB12CD";
                break;
            case Shown.Loading:
                popups.ShowSignUp(thenLeaderboard: false);
                // While this panel shows, HandleBack consumes the back key without closing the
                // popup.
                popups.signupPopup.loadingPanel.Show();
                break;
        }
    }

    private sealed class OfflineCalls : IAccountCalls
    {
        public AccountPopups? Popups { get; set; }

        public void SignUp(RegisterWebServices.AccountForm form, bool isLeaderboard, Action guestRegistrationFailed) =>
            Popups?.signupPopup.ThrowError(WebStrings.ServerUnreachable);

        public void Login(RegisterWebServices.AccountForm form) => Popups?.loginPopup.ThrowError(WebStrings.ServerUnreachable);

        public void VerifyReferralCode(string referralCode) { }
    }
}
