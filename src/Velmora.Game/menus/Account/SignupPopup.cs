/*
 * Builds the sign-up popup and takes a filled form through local checks, the server call and its
 * answer. SignUp_Clicked, reached from the button or from Enter in the last field, runs
 * SignupForm.Check, shows the loading panel and passes the form on with the leaderboard flag. The
 * web screens later call Failed or Successful. Meanwhile Update watches the name's length every
 * frame and locks the accept button while it is too long. Show sets where the player came from,
 * whereas Open leaves that as it was, which the switch to the login popup and back relies on.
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
/// Turns the installation's guest account into a named one: name, password twice and an optional friend's code.
/// The answer comes back as <see cref="ThrowError"/> or <see cref="Successful"/>.
/// </summary>
public sealed class SignupPopup(IAccountCalls calls, Action? returnHome) : InstanceComponent<SignupPopup>
{
    public static readonly Vector2 Size = new(920f, 1760f);

    public InputField usernameText = null!;
    public InputField passwordText = null!;
    public InputField repeatPasswordText = null!;
    public InputField referralText = null!;
    public WarningLine warningText = null!;
    public Button acceptButton = null!;
    public Button rejectButton = null!;
    public Button loginButton = null!;
    /// <summary>
    /// Linked by AccountPopups.Create after both popups are built; SwitchToLogin needs it.
    /// </summary>
    public LoginPopup loginPopup = null!;
    public LoadingPanel loadingPanel = null!;
    public PopupAnimation popupAnimation = null!;

    /// <summary>Opened from the leaderboard tab (show it after a sign-up) rather than from the online button.</summary>
    public bool isLeaderboard;

    private FieldChain _fields = null!;

    public bool IsShown => Node.Active;

    internal static SignupPopup Create(UiKit ui, InputRouter input, Node parent, IAccountCalls calls, Action? returnHome)
    {
        var root = PopupArt.Root(ui, parent, "SignupPopup");
        var (panel, pop) = PopupArt.Frame(ui, root, Size, AccountStrings.SignupTitle, Palette.Mint, Palette.MintDeep);
        var popup = root.AddComponent(new SignupPopup(calls, returnHome) { popupAnimation = pop });
        // Here 1760 / 2 = 880, so the badge sits at x 390, y -870, measured from the panel's
        // centre.
        AccountArt.Badge(ui, panel, new Vector2(Size.X / 2f - 70f, -Size.Y / 2f + 10f), Palette.Honey, Palette.HoneyDeep);
        UiKit.Label(panel, "Pitch", AccountStrings.SignupPitch, new Vector2(0f, -590f), 42f, Palette.Cream, FontWeight.Medium, boxWidth: 780f);
        // The four fields stand 210 apart (-360, -150, 60, 270), which leaves room for the label
        // above each; a new field has to shift everything below it and raise Size.
        popup.usernameText = AccountArt.Field(ui, input, panel, "UserName", AccountStrings.UserName, AccountStrings.UserNameHint, -360f);
        popup.passwordText = AccountArt.Field(ui, input, panel, "Password", AccountStrings.Password, AccountStrings.PasswordHint, -150f,
            isPassword: true);
        popup.repeatPasswordText = AccountArt.Field(ui, input, panel, "RepeatPassword", AccountStrings.RepeatPassword,
            AccountStrings.RepeatHint, 60f, isPassword: true);
        popup.referralText = AccountArt.Field(ui, input, panel, "Referral", AccountStrings.FriendCode, AccountStrings.CodeHint, 270f,
            latin: true);
        popup.warningText = AccountArt.Warning(panel, 405f);
        popup.acceptButton = ui.Button(panel, "Accept", new Vector2(0f, 545f), new Vector2(560f, 140f), Palette.Mint, Palette.MintDeep,
            AccountStrings.SignupButton, 62f, popup.SignUp_Clicked);
        popup.loginButton = AccountArt.Link(ui, panel, "ToLogin", AccountStrings.ToLogin, 680f, popup.SwitchToLogin);
        AccountArt.ServerNote(panel, AccountServerNote.For(calls.ServerAddress, forLogin: false), 805f);
        popup.rejectButton = PopupArt.CloseButton(ui, panel, Size, popup.RejectSignup);
        // The argument order is the order Enter follows: name, password, repeated password,
        // friend's code, then SignUp_Clicked. It should match the fields' order on the panel.
        popup._fields = root.AddComponent(new FieldChain(popup.SignUp_Clicked, popup.usernameText, popup.passwordText, popup.repeatPasswordText,
            popup.referralText));
        popup.loadingPanel = LoadingPanel.Create(ui, root);
        return popup;
    }

    public void Show(bool fromLeaderboard)
    {
        isLeaderboard = fromLeaderboard;
        Open();
    }

    public void SignUp_Clicked()
    {
        // Enter in the last field calls this method directly, so a disabled button alone would not
        // stop a name that is too long; hence the check of Interactable beside the one for a
        // running call.
        if (loadingPanel.IsShown || !acceptButton.Interactable) return;
        // Only the friend's code is trimmed, so a code of nothing but spaces is sent as empty.
        // Name and password go on exactly as typed, and the repeated password is compared with the
        // untrimmed one.
        var form = new RegisterWebServices.AccountForm(usernameText.Text, passwordText.Text, referralText.Text.Trim());
        // Check returns the first problem it finds or null, so the player sees one warning at a
        // time and nothing is sent until it is gone.
        if (SignupForm.Check(form, repeatPasswordText.Text) is { } warning)
        {
            ThrowError(warning);
            return;
        }
        _fields.BlurAll();
        // Comes before the call because the failure callback hides this panel; in the other order,
        // a callback run at once would leave it showing.
        loadingPanel.Show();
        // a failed guest registration answers nothing else; without this the wait would never end
        calls.SignUp(form, isLeaderboard, () => ThrowError(WebStrings.ServerUnreachable));
    }

    public void RejectSignup()
    {
        Hide();
        isLeaderboard = false;
        returnHome?.Invoke();
    }

    /// <summary>
    /// isLeaderboard is left alone, unlike in RejectSignup, so coming back through the login
    /// popup's link still leads to the leaderboard after a sign-up.
    /// </summary>
    public void SwitchToLogin()
    {
        loginPopup.Open();
        Hide();
    }

    /// <summary>
    /// Serves local checks, server refusals and the failed guest registration alike. The typed
    /// fields are not touched, so the player can correct and retry.
    /// </summary>
    public void ThrowError(string text)
    {
        loadingPanel.Hide();
        warningText.Show(text);
    }

    /// <summary>The server refused the friend's code: only that field is emptied, the rest stays for a retry.</summary>
    public void ClearReferral() => referralText.Text = "";

    /// <summary>A refused or failed sign-up, as its answer reports it.</summary>
    public void Failed(string text, bool clearReferral)
    {
        if (clearReferral) ClearReferral();
        ThrowError(text);
    }

    /// <summary>
    /// The leaderboard flag was already handed over with the call, so closing the popup is all that
    /// remains here.
    /// </summary>
    public void Successful() => Hide();

    /// <summary>
    /// Polls the name, so the lock follows typing, deleting and text set from code. The last branch
    /// covers a button still locked after another warning has replaced the length warning: once the
    /// name fits, it is released without touching that other text.
    /// </summary>
    protected override void Update(float deltaSeconds)
    {
        bool tooLong = SignupForm.IsNameTooLong(usernameText.Text);
        if (tooLong)
        {
            // Asked first so the warning is not started anew every frame. If ThrowError puts up
            // another text while the name is still too long, the next frame brings this one back.
            if (!warningText.Shows(WebStrings.NameTooLong)) warningText.Hold(WebStrings.NameTooLong);
            PopupArt.SetPressable(acceptButton, false);
        }
        else if (warningText.Shows(WebStrings.NameTooLong))
        {
            // Reached only while the length warning is the one on show, so a server's refusal is
            // not wiped by this per-frame check.
            warningText.Hide();
            PopupArt.SetPressable(acceptButton, true);
        }
        else if (!acceptButton.Interactable) PopupArt.SetPressable(acceptButton, true);
    }

    /// <summary>
    /// Name and friend's code are still there from the last visit, since Hide empties only the two
    /// passwords. A name that is still too long gets its warning back at the next Update.
    /// </summary>
    internal void Open()
    {
        Node.Active = true;
        warningText.Hide();
        loadingPanel.Hide();
        popupAnimation.Play();
        _fields.FocusFirst();
    }

    internal void Hide()
    {
        loadingPanel.Hide();
        warningText.Hide();
        // Clears the chain's pending focus as well, so no field of the closed popup is focused a
        // frame later.
        _fields.BlurAll();
        // nothing keeps a typed password once the popup is put away
        passwordText.Text = "";
        repeatPasswordText.Text = "";
        Node.Active = false;
    }
}
