/*
 * Drives the sign-up, login and referral popups of a headless game by taps and key presses,
 * against a server that gives scripted answers. A test scripts its answers first, opens a popup,
 * types and taps accept; the request then stays pending until Answer() runs the exchange and one
 * more frame. Checks placed before Answer() therefore see the waiting state, and those after it
 * see the outcome in the popup, the toasts, the recorded screen calls and the player profile. An
 * endpoint without a scripted answer behaves as an unreachable server.
 */
using System.Text.Json;
using Velmora.Engine.Input;
using Velmora.Game.Core.Profile;
using Velmora.Game.Menus.Account;
using Velmora.Game.Tests.Menus.MainMenu;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;

namespace Velmora.Game.Tests.Menus.Account;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters because the popups are
/// also reachable through instances that outlive a test until their nodes are destroyed. The art is
/// loaded once for the class.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class AccountPopupsTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private const string Register = "/api/Account/Register";
    private const string LoginPath = "/api/Account/Login";
    private const string UpdateUser = "/api/Account/UpdateUser";

    /// <summary>
    /// xUnit constructs the class anew for each test case, so each starts with a fresh world,
    /// signed in as "sara" and with an empty list of screen calls.
    /// </summary>
    private readonly AccountWorld _world = new(shared.Art);

    public void Dispose() => _world.Dispose();

    private SignupPopup Signup => _world.Signup;
    private LoginPopup Login => _world.Login;
    private Player Player => _world.Web.Game.player;
    private List<string> Screens => _world.Web.Screens.Calls;

    /// <summary>
    /// Reads the newest request, so after a retry it gives the second body. Last() throws when
    /// nothing was sent, which fails the test at that point.
    /// </summary>
    private JsonElement Sent(string endpoint) => JsonDocument.Parse(_world.Server.To(endpoint).Last().Body).RootElement;

    /// <summary>
    /// Leaves the form filled but not submitted. A null repeat copies the password, so the two
    /// differ only when a test passes its own repeat. The referral field is tapped last, even for
    /// an empty code, and so keeps the focus.
    /// </summary>
    private void FillSignup(string name = "نیلوفر", string password = "gol-123", string? repeat = null, string referral = "")
    {
        _world.Popups.ShowSignUp(thenLeaderboard: false);
        _world.Type(Signup.usernameText, name);
        _world.Type(Signup.passwordText, password);
        _world.Type(Signup.repeatPasswordText, repeat ?? password);
        _world.Type(Signup.referralText, referral);
    }

    [Fact]
    public void Typing_GoesToTheTappedFieldOnly_InPersianLetters_AndThePasswordIsMasked()
    {
        _world.Popups.ShowSignUp(thenLeaderboard: false);
        _world.Type(Signup.usernameText, "علي");
        _world.Type(Signup.passwordText, "راز");

        // The name was typed with an Arabic yeh and is expected with the Persian one; the two
        // literals look alike but differ in their last letter. Text keeps the real password, while
        // DisplayedText has one bullet for each of its three letters.
        Assert.Equal(("علی", "راز"), (Signup.usernameText.Text, Signup.passwordText.Text));
        Assert.Equal("•••", Signup.passwordText.DisplayedText);

        _world.Press(Key.Enter); // on to the repeat field
        _world.Step();
        // Sent straight to the input rather than through Type(), which would tap a field first and
        // so hide whether Enter had moved the focus.
        _world.Web.World.Host.Input.TextInput('ر');
        Assert.Equal(("راز", "ر"), (Signup.passwordText.Text, Signup.repeatPasswordText.Text));
    }

    [Fact]
    public void SignUp_SendsTheTypedForm_ThenClosesAndLeadsOnToTheOnlineMode()
    {
        _world.Server.Answer(UpdateUser, """{"HasError":false,"Message":"Successful","IsReferralCodeValid":true}""");
        // The spaces around the code must be gone from the request, which is expected to carry
        // "AB12".
        FillSignup(referral: " AB12 ");

        _world.Tap(Signup.acceptButton);
        Assert.True(Signup.loadingPanel.IsShown);
        _world.Answer();

        var sent = Sent(UpdateUser);
        Assert.Equal(("نیلوفر", "gol-123", "AB12"),
            (sent.GetProperty("UserName").GetString(), sent.GetProperty("Password").GetString(), sent.GetProperty("ReferralCode").GetString()));
        Assert.False(Signup.IsShown || Signup.loadingPanel.IsShown);
        Assert.Equal("", Signup.passwordText.Text);
        Assert.Equal(("نیلوفر", "gol-123"), (Player.UserName, Player.Password));
        Assert.Contains(WebStrings.SignupSucceeded, _world.Toasts);
        // List equality fixes the order too: the prize is claimed before the online mode loads,
        // and no other screen call is made.
        Assert.Equal([$"ClaimPrize:100:{WebStrings.ReferralPrize}", "LoadOnlineMode"], Screens);
    }

    /// <summary>
    /// Columns are the server's answer, the warning and the referral text left afterwards. Null
    /// leaves the endpoint unscripted. Only the refused referral code empties its own field, and an
    /// unknown message such as "Whatever" falls back to the warning that the name is not allowed.
    /// </summary>
    public static TheoryData<string?, string, string> SignUpRefused_ShowsWhy_AndKeepsTheInputsForARetryRows => new()
    {
        { null, WebStrings.ServerUnreachable, "AB12" },
        { """{"HasError":true,"Message":"DuplicateUserName"}""", WebStrings.DuplicateUserName, "AB12" },
        { """{"HasError":true,"Message":"UserNotFound"}""", WebStrings.WrongCredentials, "AB12" },
        { """{"HasError":true,"Message":"InvalidReferralCode"}""", WebStrings.InvalidReferralCode, "" },
        { """{"HasError":true,"Message":"Whatever"}""", WebStrings.NameNotAllowed, "AB12" },
    };

    [Theory]
    [MemberData(nameof(SignUpRefused_ShowsWhy_AndKeepsTheInputsForARetryRows))]
    public void SignUpRefused_ShowsWhy_AndKeepsTheInputsForARetry(string? answer, string warning, string referralLeft)
    {
        if (answer is not null) _world.Server.Answer(UpdateUser, answer);
        FillSignup(referral: "AB12");

        _world.Tap(Signup.acceptButton);
        _world.Answer();

        Assert.True(Signup.IsShown);
        Assert.False(Signup.loadingPanel.IsShown);
        Assert.True(Signup.warningText.Shows(warning));
        Assert.Equal(("نیلوفر", "gol-123", referralLeft), (Signup.usernameText.Text, Signup.passwordText.Text, Signup.referralText.Text));
        // A refusal must not write the typed name into the profile, so the signed-in name stays.
        Assert.Equal("sara", Player.UserName);
    }

    /// <summary>
    /// Columns are name, password, repeat and warning. Each row breaks one rule: an empty name,
    /// then "pw" against "px".
    /// </summary>
    public static TheoryData<string, string, string, string> SignUpForm_IsCheckedBeforeAnythingIsSentRows => new()
    {
        { "", "pw", "pw", WebStrings.EmptyCredentials },
        { "sara2", "pw", "px", AccountStrings.PasswordsDiffer },
    };

    [Theory]
    [MemberData(nameof(SignUpForm_IsCheckedBeforeAnythingIsSentRows))]
    public void SignUpForm_IsCheckedBeforeAnythingIsSent(string name, string password, string repeat, string warning)
    {
        FillSignup(name, password, repeat);

        _world.Tap(Signup.acceptButton);
        // Run although nothing should be pending: a request sent by mistake would get its chance
        // to reach the server and be caught by the last assertion.
        _world.Answer();

        Assert.True(Signup.warningText.Shows(warning));
        Assert.False(Signup.loadingPanel.IsShown);
        Assert.Empty(_world.Server.To(UpdateUser));
    }

    /// <summary>
    /// Without a token, accepting the form takes two chained calls, Register and then UpdateUser.
    /// The first round leaves Register unanswered, so UpdateUser must not follow; the second
    /// answers both, and a single Answer() carries the chain to its end.
    /// </summary>
    [Fact]
    public void SignUpWithoutToken_RegistersAGuestFirst_AndAFailedRegistrationEndsTheWait()
    {
        _world.Web.Game.playerExtra.UserToken = "";
        FillSignup();

        _world.Tap(Signup.acceptButton);
        _world.Answer(); // Register is not answered

        Assert.Single(_world.Server.To(Register));
        Assert.Empty(_world.Server.To(UpdateUser));
        Assert.False(Signup.loadingPanel.IsShown);
        Assert.True(Signup.warningText.Shows(WebStrings.ServerUnreachable));

        _world.Server.Answer(Register, """{"HasError":false,"UserToken":"t-2"}""");
        _world.Server.Answer(UpdateUser, """{"HasError":false,"Message":"Successful"}""");
        // The form is not filled again: the failed round kept the inputs, so the retry still sends
        // "gol-123".
        _world.Tap(Signup.acceptButton);
        _world.Answer();

        Assert.Equal("gol-123", Sent(UpdateUser).GetProperty("Password").GetString());
        Assert.False(Signup.IsShown);
    }

    [Fact]
    public void AName_OverFifteenCharacters_HoldsTheWarningAndGreysTheButtonUntilShortened()
    {
        // Sixteen letters, one over the limit. The frame run next gives the popup its chance to
        // react before the warning and button are checked.
        FillSignup("abcdefghijklmnop");
        _world.Step();

        Assert.True(Signup.warningText.Shows(WebStrings.NameTooLong));
        Assert.False(Signup.acceptButton.Interactable);
        _world.Tap(Signup.acceptButton);
        Assert.False(Signup.loadingPanel.IsShown);

        // The focus was left on the referral field, so the name must be tapped before Backspace
        // can shorten it. Removing one letter leaves 15, which is allowed.
        _world.Tap(Signup.usernameText.Node);
        _world.Press(Key.Backspace);
        _world.Step();

        Assert.False(Signup.warningText.IsShown);
        Assert.True(Signup.acceptButton.Interactable);
    }

    [Fact]
    public void Login_ReplacesTheProgress_ClosesThePopup_AndForgetsTheTypedPassword()
    {
        _world.Server.Answer(LoginPath, """{"HasError":false,"UserToken":"t-7","ReferralCode":"RC","LastCoin":40,"Cookie":6}""");
        // A balance far from the server's 40 tells replacing apart from adding (940) or keeping
        // the larger (900).
        Player.CoinCount = 900;
        _world.Popups.ShowLogin();
        _world.Type(Login.usernameText, "maryam");
        _world.Type(Login.passwordText, "s3cret");

        _world.Press(Key.Enter); // from the password field: log in
        _world.Answer();

        Assert.Equal(("maryam", "s3cret", 40, 6), (Player.UserName, Player.Password, Player.CoinCount, Player.VelmoraCount));
        Assert.False(Login.IsShown || Login.loadingPanel.IsShown);
        Assert.Equal("", Login.passwordText.Text);
        Assert.Contains(WebStrings.LoginSucceeded, _world.Toasts);
        // The profile in memory holds the typed password, but the stored preferences text must not
        // contain it in readable form.
        Assert.DoesNotContain("s3cret", _world.Web.World.Preferences.GetString(PreferenceKeys.Player));
    }

    /// <summary>
    /// Columns are name, password, answer and warning. The first two rows both have no scripted
    /// answer, so only the empty password accounts for their different warnings.
    /// </summary>
    public static TheoryData<string, string, string?, string> LoginRefused_ShowsWhy_AndStaysOpenRows => new()
    {
        { "maryam", "", null, WebStrings.EmptyCredentials },
        { "maryam", "x", null, WebStrings.ServerUnreachable },
        { "maryam", "x", """{"HasError":true,"Message":"UserNotFound"}""", WebStrings.WrongCredentials },
    };

    [Theory]
    [MemberData(nameof(LoginRefused_ShowsWhy_AndStaysOpenRows))]
    public void LoginRefused_ShowsWhy_AndStaysOpen(string name, string password, string? answer, string warning)
    {
        if (answer is not null) _world.Server.Answer(LoginPath, answer);
        _world.Popups.ShowLogin();
        _world.Type(Login.usernameText, name);
        _world.Type(Login.passwordText, password);

        _world.Tap(Login.acceptButton);
        _world.Answer();

        Assert.True(Login.IsShown && Login.warningText.Shows(warning));
        Assert.False(Login.loadingPanel.IsShown);
        // Unlike a successful login, a refused one keeps the typed password for another try.
        Assert.Equal(("sara", password), (Player.UserName, Login.passwordText.Text));
    }

    /// <summary>
    /// The leaderboard flag given at the start must survive the detour through login and back.
    /// Rejecting sign-up then clears it and returns home exactly once.
    /// </summary>
    [Fact]
    public void SwitchingAndTurningDown_MoveBetweenThePopupsAndBackHome()
    {
        _world.Popups.ShowSignUp(thenLeaderboard: true);
        _world.Tap(Signup.loginButton);
        Assert.Equal((false, true), (Signup.IsShown, Login.IsShown));

        _world.Tap(Login.signupButton);
        Assert.Equal((true, false, true), (Signup.IsShown, Login.IsShown, Signup.isLeaderboard));

        _world.Tap(Signup.rejectButton);
        Assert.Equal((false, false, 1), (Signup.IsShown, Signup.isLeaderboard, _world.HomeReturns));
    }

    [Theory]
    [InlineData("signup", false, false, 1)]
    [InlineData("signup", true, true, 0)] // waiting for an answer: stays
    [InlineData("login", false, false, 1)]
    [InlineData("referral", false, false, 0)]
    public void BackKey_TurnsDownTheOpenPopup_UnlessItWaitsForTheServer(string popup, bool waiting, bool stillShown, int homeReturns)
    {
        switch (popup)
        {
            case "signup": _world.Popups.ShowSignUp(false); break;
            case "login": _world.Popups.ShowLogin(); break;
            default: _world.Popups.ShowReferralEntry(); break;
        }
        // Showing the panel directly puts the popup into its waiting state without any request.
        if (waiting) Signup.loadingPanel.Show();

        Assert.True(_world.Popups.HandleBack());

        Assert.False(Signup.loadingPanel.IsShown); // the wait ends on the first press
        Assert.Equal((stillShown, homeReturns), (_world.Popups.IsAnyShown, _world.HomeReturns));
        // HandleBack() returns whether it used the press. After an ended wait the popup is still
        // open, so a second press is used to close it; in the other rows nothing is left to close
        // and it returns false.
        Assert.Equal(stillShown, _world.Popups.HandleBack());
    }

    [Theory]
    [InlineData(" AB12 ", """{"HasError":false,"Message":"Successful","IsReferralCodeValid":true}""", true)]
    [InlineData("AB12", """{"HasError":false,"Message":"Successful","IsReferralCodeValid":false}""", false)]
    [InlineData("AB12", null, false)] // offline: not a word
    [InlineData("  ", null, false)]
    public void ReferralCode_ClosesAtOnce_AndOnlyAnAcceptedCodeBringsAPrize(string typed, string? answer, bool prize)
    {
        if (answer is not null) _world.Server.Answer(UpdateUser, answer);
        var popup = _world.Popups.referralEntryPopup;
        _world.Popups.ShowReferralEntry();
        _world.Type(popup.referralText, typed);

        _world.Tap(popup.acceptButton);
        // Checked before Answer(), so the popup has to close without waiting for the server.
        Assert.False(popup.IsShown);
        _world.Answer();

        var sent = _world.Server.To(UpdateUser).ToList();
        // Two spaces trim to length 0, so both sides are false; " AB12 " trims to four characters
        // and must give exactly one request.
        Assert.Equal(typed.Trim().Length > 0, sent.Count == 1);
        if (sent.Count == 1) Assert.Equal("AB12", Sent(UpdateUser).GetProperty("ReferralCode").GetString());
        Assert.Equal(prize ? [$"ClaimPrize:100:{WebStrings.ReferralPrize}"] : [], Screens);
        Assert.Empty(_world.Toasts);
    }

    [Fact]
    public void ScreensFoundByInstance_ReachTheSamePopups()
    {
        _world.Popups.Node.Destroy(); // only the new world's popups hold the instances
        // This world's answers go through AccountWebScreen, which is given no popups and has to
        // find them by instance. The emptied referral field and the warning at the end show that
        // the answer arrived there.
        using var world = new AccountWorld(shared.Art, bySingletons: true);
        world.Server.Answer(UpdateUser, """{"HasError":true,"Message":"InvalidReferralCode"}""");
        world.Popups.ShowSignUp(false);
        world.Type(world.Signup.usernameText, "sara2");
        world.Type(world.Signup.passwordText, "pw");
        world.Type(world.Signup.repeatPasswordText, "pw");
        world.Type(world.Signup.referralText, "BAD");

        world.Tap(world.Signup.acceptButton);
        world.Answer();

        Assert.True(world.Signup.warningText.Shows(WebStrings.InvalidReferralCode));
        Assert.Equal("", world.Signup.referralText.Text);
    }

    [Fact]
    public void AnswersArrivingAfterThePopupsAreGone_ChangeOnlyTheProfile()
    {
        _world.Server.Answer(UpdateUser, """{"HasError":true,"Message":"DuplicateUserName"}""");
        FillSignup();
        _world.Tap(Signup.acceptButton);
        // Destroyed between the tap and Answer(), so the refusal arrives with no popup left to
        // show it and must not throw. Dispose() destroys the same node again, so a repeated
        // Destroy() has to be harmless.
        _world.Popups.Node.Destroy();

        _world.Answer();

        Assert.Equal("sara", Player.UserName);
    }
}
