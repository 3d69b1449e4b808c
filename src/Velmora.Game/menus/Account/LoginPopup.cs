/*
 * Builds the login popup and carries one login attempt from the typed fields to the server's
 * answer. The button and Enter in the last field both lead to Login_Clicked, which checks the
 * form, shows the loading panel and hands the form to the account calls. The answer arrives later,
 * through the web screens, as ThrowError or Successful. The loading panel doubles as the mark that
 * a call is out, and AccountPopups.Create must link the sign-up popup before the player can leave
 * this one.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Web;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// Signs in to an existing named account on this device; the account's progress then replaces the device's.
/// The answer comes back as <see cref="ThrowError"/> or <see cref="Successful"/>.
/// </summary>
public sealed class LoginPopup(IAccountCalls calls, Action? returnHome) : InstanceComponent<LoginPopup>
{
    public static readonly Vector2 Size = new(920f, 1320f);

    public InputField usernameText = null!;
    public InputField passwordText = null!;
    public WarningLine warningText = null!;
    public Button acceptButton = null!;
    public Button rejectButton = null!;
    public Button signupButton = null!;
    /// <summary>
    /// Set by AccountPopups.Create once both popups exist, since each refers to the other; Reject
    /// and SwitchToSignup use it without a null check.
    /// </summary>
    public SignupPopup signupPopup = null!;
    public LoadingPanel loadingPanel = null!;
    public PopupAnimation popupAnimation = null!;

    private FieldChain _fields = null!;

    public bool IsShown => Node.Active;

    internal static LoginPopup Create(UiKit ui, InputRouter input, Node parent, IAccountCalls calls, Action? returnHome)
    {
        var root = PopupArt.Root(ui, parent, "LoginPopup");
        var (panel, pop) = PopupArt.Frame(ui, root, Size, AccountStrings.LoginTitle, Palette.Sky, Palette.SkyDeep);
        var popup = root.AddComponent(new LoginPopup(calls, returnHome) { popupAnimation = pop });
        // Positions count from the panel's centre with y growing downwards: 920 / 2 - 70 = 390 and
        // -1320 / 2 + 10 = -650 put the badge at the top right.
        AccountArt.Badge(ui, panel, new Vector2(Size.X / 2f - 70f, -Size.Y / 2f + 10f), Palette.Mint, Palette.MintDeep);
        UiKit.Label(panel, "Pitch", AccountStrings.LoginPitch, new Vector2(0f, -395f), 42f, Palette.Cream, FontWeight.Medium, boxWidth: 780f);
        popup.usernameText = AccountArt.Field(ui, input, panel, "UserName", AccountStrings.UserName, AccountStrings.LoginNameHint, -190f);
        // 210 below the first field: a field is 118 high and its label sits 100 above its centre,
        // so this label at -80 fits between the upper field's end at -131 and this one's start at
        // -39.
        popup.passwordText = AccountArt.Field(ui, input, panel, "Password", AccountStrings.Password, AccountStrings.PasswordHint, 20f,
            isPassword: true);
        popup.warningText = AccountArt.Warning(panel, 150f);
        popup.acceptButton = ui.Button(panel, "Accept", new Vector2(0f, 295f), new Vector2(560f, 140f), Palette.Sky, Palette.SkyDeep,
            AccountStrings.LoginButton, 62f, popup.Login_Clicked);
        popup.signupButton = AccountArt.Link(ui, panel, "ToSignup", AccountStrings.ToSignup, 435f, popup.SwitchToSignup);
        AccountArt.ServerNote(panel, AccountServerNote.For(calls.ServerAddress, forLogin: true), 572f);
        popup.rejectButton = PopupArt.CloseButton(ui, panel, Size, popup.Reject);
        popup._fields = root.AddComponent(new FieldChain(popup.Login_Clicked, popup.usernameText, popup.passwordText));
        popup.loadingPanel = LoadingPanel.Create(ui, root);
        return popup;
    }

    public void Login_Clicked()
    {
        // Enter comes here without passing through the button, so the guard against a second call
        // during the wait has to stand here.
        if (loadingPanel.IsShown) return;
        var form = new RegisterWebServices.AccountForm(usernameText.Text, passwordText.Text);
        // the login form only needs both parts; an over-long name is the server's to refuse
        if (string.IsNullOrEmpty(form.UserName) || string.IsNullOrEmpty(form.Password))
        {
            ThrowError(WebStrings.EmptyCredentials);
            return;
        }
        // Also drops a focus move still pending in the chain, which would otherwise give a field
        // the keyboard during the wait.
        _fields.BlurAll();
        // Shown before the call, so that an answer given at once would still find the panel up and
        // take it down.
        loadingPanel.Show();
        calls.Login(form);
    }

    public void Reject()
    {
        Hide();
        // The flag outlives a switch from sign-up to login; turning the login down ends that
        // visit, so it is cleared here too.
        signupPopup.isLeaderboard = false;
        returnHome?.Invoke();
    }

    public void SwitchToSignup()
    {
        // Open rather than Show, which would overwrite isLeaderboard: a player who came from the
        // leaderboard tab and looked at the login keeps that origin.
        signupPopup.Open();
        Hide();
    }

    public void ThrowError(string text)
    {
        loadingPanel.Hide();
        warningText.Show(text);
    }

    public void Successful() => Hide();

    internal void Open()
    {
        Node.Active = true;
        warningText.Hide();
        loadingPanel.Hide();
        popupAnimation.Play();
        _fields.FocusFirst();
    }

    /// <summary>
    /// AccountPopups.ShowSignUp calls this without asking whether the popup is open, so it must
    /// also work on a hidden one. The user name stays for the next opening; only the password is
    /// emptied.
    /// </summary>
    internal void Hide()
    {
        loadingPanel.Hide();
        warningText.Hide();
        _fields.BlurAll();
        passwordText.Text = "";
        Node.Active = false;
    }
}
