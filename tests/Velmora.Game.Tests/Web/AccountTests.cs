/*
 * Drives guest sign-up, token recovery, naming an account, login and referral checks against a
 * scripted server, and reads the results from the player, the preferences and the recorded screen
 * calls. A test first registers the answers, then calls the gateway or account service, then
 * settles the world so that the calls finish; an endpoint with no answer acts as offline. Requests
 * are recorded either way, so their bodies can be checked even when the call fails. The token
 * links the steps: it is stored from one answer and sent with the next request.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Velmora.Game.Core.Profile;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Web;

[Collection(GameManagerCollection.Name)]
public sealed class AccountTests : IDisposable
{
    private const string Register = "/api/Account/Register";
    private const string Login = "/api/Account/Login";
    private const string UpdateUser = "/api/Account/UpdateUser";
    private const string InitialData = "/api/Data/GetInitialData";

    private readonly WebWorld _web = new();
    private RegisterWebServices Account => _web.Gateway.Account;
    private Velmora.Game.Core.Profile.Player Player => _web.Game.player;
    private List<string> Screens => _web.Screens.Calls;

    public void Dispose() => _web.Dispose();

    /// <summary>
    /// Reads the latest request to the endpoint and throws if there was none, so using it also
    /// asserts that a request was sent.
    /// </summary>
    private JsonElement Sent(string endpoint) => JsonDocument.Parse(_web.Server.To(endpoint).Last().Body).RootElement;

    [Fact]
    public void GuestSignup_StoresTokenAndCode_ThenAsksForInitialData()
    {
        // InitialData has no answer here, since the test looks only at the request sent to it.
        _web.Server.Answer(Register, """{"HasError":false,"UserToken":"t-9","ReferralCode":"R42"}""");

        _web.Gateway.AutoSignup(AfterSignUpAction.InitialData);
        _web.Settle();

        // The guest name is "User@" followed by a GUID in lower-case hex, grouped 8-4-4-4-12.
        Assert.Matches(new Regex("^User@[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), Player.UserName);
        Assert.Equal(Player.UserName, Sent(Register).GetProperty("UserName").GetString());
        Assert.Equal(Player.Password, Sent(Register).GetProperty("Password").GetString());
        Assert.Equal(_web.Game.CheckClientCode(), Sent(Register).GetProperty("ClientCode").GetString());
        Assert.Equal(("t-9", "R42"), (_web.Game.playerExtra.UserToken, _web.Game.playerExtra.ReferralCode));
        // The new token is in this body, so it was stored before the follow-up request was built.
        Assert.Equal("t-9", Sent(InitialData).GetProperty("UserToken").GetString());
    }

    [Fact]
    public void FirstStart_RegistersAGuestOnTheNextFrame_ThenFetchesInitialData()
    {
        _web.Server.Answer(Register, """{"HasError":false,"UserToken":"t-1"}""");
        _web.Server.Answer(InitialData, """{"HasError":false,"Cookies":3,"OnlineConfig":{}}""");

        // Nothing calls the gateway here: the frame itself has to start the sign-up.
        _web.World.Host.Step(1 / 60f);
        _web.Settle();

        // Cuts off the base path and compares the whole list, so an extra request or a different
        // order fails as well.
        Assert.Equal([Register, InitialData], _web.Server.Requests.Select(r => r.Path["/velmora".Length..]));
        // The answer's Cookies value ends up in VelmoraCount.
        Assert.Equal(("t-1", 3), (_web.Game.playerExtra.UserToken, Player.VelmoraCount));
        // The saved player text must not contain the password as it stands in memory.
        Assert.DoesNotContain(Player.Password!, _web.World.Preferences.GetString(PreferenceKeys.Player));
    }

    [Fact]
    public void GuestPasswords_AreRandomPerInstallation()
    {
        // Each call draws a new password, so two calls in one world give two request bodies to
        // compare.
        _web.Gateway.AutoSignup(AfterSignUpAction.InitialData);
        _web.Gateway.AutoSignup(AfterSignUpAction.InitialData);
        _web.Settle();
        var passwords = _web.Server.To(Register).Select(r => JsonDocument.Parse(r.Body).RootElement.GetProperty("Password").GetString()).ToList();
        Assert.Equal(2, passwords.Distinct().Count());
        Assert.All(passwords, p => Assert.True(p!.Length >= 16));
    }

    [Theory]
    [InlineData(null)] // offline
    [InlineData("""{"HasError":true,"Message":"DuplicateUserName"}""")]
    [InlineData("""{"HasError":false}""")] // no token: nothing to keep
    public void FailedGuestSignup_ForgetsNameAndPassword_SoTheNextStartTriesAgain(string? answer)
    {
        if (answer is not null) _web.Server.Answer(Register, answer);
        ServerCallOutcome? outcome = null;

        _web.Gateway.AutoSignup(AfterSignUpAction.InitialData, o => outcome = o);
        _web.Settle();

        // Both are reset to empty strings, not to null.
        Assert.Equal(("", ""), (Player.UserName, Player.Password));
        Assert.False(outcome!.Succeeded);
        Assert.Empty(_web.Server.To(InitialData));
        // The reset must also reach the preferences, because the next start reads the player from
        // there.
        Assert.Contains("\"UserName\":\"\"", _web.World.Preferences.GetString(PreferenceKeys.Player));
    }

    [Theory]
    [InlineData("""{"HasError":false,"UserToken":"t-2"}""", "t-2", 1)]
    [InlineData("""{"HasError":true,"Message":"UserNotFound"}""", "", 0)]
    [InlineData(null, "", 0)]
    public void TokenRecovery_StoresTheTokenOrStaysSilent(string? answer, string token, int initialDataCalls)
    {
        // A player with a name but no token is the case that recovery serves.
        _web.SignIn(token: "");
        if (answer is not null) _web.Server.Answer(Login, answer);

        _web.Gateway.GetUserToken();
        _web.Settle();

        Assert.Equal(token, _web.Game.playerExtra.UserToken ?? "");
        Assert.Equal(initialDataCalls, _web.Server.To(InitialData).Count());
        // The two fields differ on the wire: UserToken is left out altogether, while ClientCode is
        // present with a null value.
        Assert.False(Sent(Login).TryGetProperty("UserToken", out _));
        Assert.Equal(JsonValueKind.Null, Sent(Login).GetProperty("ClientCode").ValueKind);
        // Holds for the failing rows too: recovery runs without the player asking, so it reports
        // to no screen.
        Assert.Empty(Screens);
    }

    [Fact]
    public void SignUpWithoutToken_RegistersAGuestFirst_ThenNamesIt()
    {
        _web.Server.Answer(Register, """{"HasError":false,"UserToken":"t-3"}""");
        _web.Server.Answer(UpdateUser, """{"HasError":false,"Message":"Successful"}""");

        // No SignIn comes first, so there is no token and a guest has to be registered before the
        // name can be sent.
        Account.SignUp(new("sara", "secret", "FRIEND"), isLeaderboard: false);
        _web.Settle();

        var update = Sent(UpdateUser);
        Assert.Equal(("sara", "secret", "FRIEND", "t-3", "device-1"), (update.GetProperty("UserName").GetString(),
            update.GetProperty("Password").GetString(), update.GetProperty("ReferralCode").GetString(),
            update.GetProperty("UserToken").GetString(), update.GetProperty("DeviceId").GetString()));
        Assert.Equal(("sara", "secret"), (Player.UserName, Player.Password));
        // This registration leads on to UpdateUser, unlike AutoSignup with the InitialData action.
        Assert.Empty(_web.Server.To(InitialData));
        Assert.Equal(["SignupSucceeded", "LoadOnlineMode"], Screens);
        Assert.Contains("UserRegistered", _web.World.Analytics.Events);
        Assert.Contains(WebStrings.SignupSucceeded, _web.World.Toasts.Shown);
    }

    /// <summary>
    /// The last value lists the expected screen calls in order, joined by "|", so no text in it may
    /// contain that sign. DuplicateDeviceId arrives with HasError false and counts as a success:
    /// the account is named, and the apology comes after the leaderboard.
    /// </summary>
    public static TheoryData<string, bool, string> SignUpSuccess_NamesTheAccountAndMovesOnRows => new()
    {
        { """{"HasError":false,"Message":"Successful","IsReferralCodeValid":true}""", true, "SignupSucceeded|ClaimPrize:100:" + WebStrings.ReferralPrize + "|LeaderboardPopup" },
        { """{"HasError":false,"Message":"DuplicateDeviceId"}""", true, "SignupSucceeded|LeaderboardPopup|Sorry:" + WebStrings.DuplicateDevice },
        { """{"HasError":false,"Message":"Successful"}""", false, "SignupSucceeded|LoadOnlineMode" },
    };

    [Theory]
    [MemberData(nameof(SignUpSuccess_NamesTheAccountAndMovesOnRows))]
    public void SignUpSuccess_NamesTheAccountAndMovesOn(string answer, bool isLeaderboard, string screens)
    {
        // With a token already present, sign-up goes straight to UpdateUser and needs no Register
        // answer.
        _web.SignIn(userName: "User@x", token: "t-1");
        _web.Server.Answer(UpdateUser, answer);

        Account.SignUp(new("sara", "secret"), isLeaderboard);
        _web.Settle();

        Assert.Equal("sara", Player.UserName);
        Assert.Equal(screens.Split('|'), Screens);
    }

    /// <summary>
    /// A null message stands for a server that does not answer. The flag tells the sign-up form to
    /// clear its referral field, which only a bad referral code calls for.
    /// </summary>
    public static TheoryData<string?, string, bool> SignUpAndLoginErrors_ShowTheirTexts_AndKeepTheProfileRows => new()
    {
        { "DuplicateUserName", WebStrings.DuplicateUserName, false },
        { "UserNotFound", WebStrings.WrongCredentials, false },
        { "InvalidReferralCode", WebStrings.InvalidReferralCode, true },
        { "InvalidToken", WebStrings.NameNotAllowed, false },
        { null, WebStrings.ServerUnreachable, false },
    };

    [Theory]
    [MemberData(nameof(SignUpAndLoginErrors_ShowTheirTexts_AndKeepTheProfileRows))]
    public void SignUpAndLoginErrors_ShowTheirTexts_AndKeepTheProfile(string? message, string text, bool clearReferral)
    {
        _web.SignIn(userName: "User@x", token: "t-1");
        if (message is not null)
        {
            // With two dollar signs, only double braces insert a value, so the single braces stay
            // as JSON.
            _web.Server.Answer(UpdateUser, $$"""{"HasError":true,"Message":"{{message}}"}""");
            // HasError is the text "True" here and a real boolean above, so login has to read the
            // text form as an error too.
            _web.Server.Answer(Login, $$"""{"HasError":"True","Message":"{{message}}"}""");
        }

        Account.UpdateUser(new("sara", "secret", "F"), isLeaderboard: false);
        Account.Login(new("sara", "secret"));
        _web.Settle();

        // Both calls are under way at once and may finish in either order, so both lists are
        // sorted before comparing.
        Assert.Equal(new[] { $"SignupFailed:{text}:{clearReferral}", $"LoginFailed:{text}" }.Order(), Screens.Order());
        Assert.Equal("User@x", Player.UserName);
    }

    [Fact]
    public void Login_ReplacesLocalProgressWithTheAccounts_EvenWhenLower()
    {
        _web.SignIn(userName: "User@x", token: "old");
        // Both local values are above the account's 40 and 3, so a merge that kept the larger one
        // would fail.
        Player.CoinCount = 5000;
        Player.VelmoraCount = 80;
        _web.Server.Answer(Login, """
            {"HasError":false,"UserToken":"t-7","ReferralCode":"R7","LastCoin":40,"Cookie":3,"LastStages":"",
             "RegistrationDate":"2025-01-02 03:04:05","StoryEpisodeNumber":4,"League":null,"Stickers":null}
            """);
        // The result is static and outlives a login, so a marker is planted to show that login
        // replaces what was held for the previous account.
        InitialDataWebServices.result = new GetInitialDataResult { Message = "held" };
        var prefs = _web.World.Preferences;

        Account.Login(new("sara", "secret"));
        _web.Settle();

        // Cookie fills VelmoraCount, and the date text is parsed into its parts without any shift
        // of hours.
        Assert.Equal((40, 3, new DateTime(2025, 1, 2, 3, 4, 5)), (Player.CoinCount, Player.VelmoraCount, Player.RegistrationDate));
        Assert.Equal(("t-7", "R7", "sara", "secret"), (_web.Game.playerExtra.UserToken, _web.Game.playerExtra.ReferralCode, Player.UserName, Player.Password));
        // CurrentEpisode takes StoryEpisodeNumber from the answer, while 9 and "FinishedMenu" do
        // not occur in it.
        Assert.Equal((9, 4, "FinishedMenu"), (prefs.GetInt(PreferenceKeys.CupPrizeClaimedCount), prefs.GetInt(PreferenceKeys.CurrentEpisode), prefs.GetString(PreferenceKeys.TutorialState)));
        // The default of true matters: a missing key would read as true, so only a stored false
        // passes.
        Assert.Equal((true, false, 1), (prefs.GetBool(PreferenceKeys.AccountRecovered), prefs.GetBool(PreferenceKeys.OnlineTutorialAvailable, true), prefs.GetInt(PreferenceKeys.OnlinePlayCount)));
        Assert.True(prefs.HasKey(PreferenceKeys.LastSpideyTimeNew));
        Assert.Null(InitialDataWebServices.result.Message);
        Assert.Equal(["LoginSucceeded"], Screens);
        Assert.Equal(_web.Game.CheckClientCode(), Sent(Login).GetProperty("ClientCode").GetString());
    }

    /// <summary>
    /// A prize needs both no error and a valid flag: the third row has the flag set but also an
    /// error, and shows nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"HasError":false,"Message":"Successful","IsReferralCodeValid":true}""", true)]
    [InlineData("""{"HasError":false,"Message":"Successful","IsReferralCodeValid":false}""", false)]
    [InlineData("""{"HasError":true,"IsReferralCodeValid":true,"Message":"InvalidReferralCode"}""", false)]
    [InlineData(null, false)] // offline: nothing at all
    public void ReferralCheck_ShowsOnlyAnAcceptedCode(string? answer, bool prize)
    {
        _web.SignIn(userName: "sara");
        if (answer is not null) _web.Server.Answer(UpdateUser, answer);

        Account.VerifyReferralCode("FRIEND");
        _web.Settle();

        Assert.Equal(prize ? ["ClaimPrize:100:" + WebStrings.ReferralPrize] : [], Screens);
        // The check has no endpoint of its own: it goes through UpdateUser with the player's
        // present name and the code.
        Assert.Equal(("sara", "FRIEND"), (Sent(UpdateUser).GetProperty("UserName").GetString(), Sent(UpdateUser).GetProperty("ReferralCode").GetString()));
    }

    /// <summary>
    /// A null warning means the form passes. The name limit lies between 15 characters, accepted,
    /// and 16, refused; the last row holds a zero-width non-joiner, which Persian spelling uses and
    /// the check must let through.
    /// </summary>
    public static TheoryData<string, string, string?> FormCheckRows => new()
    {
        { "", "pw", WebStrings.EmptyCredentials },
        { "sara", "", WebStrings.EmptyCredentials },
        { "abcdefghijklmnop", "pw", WebStrings.NameTooLong }, // 16
        { "abcdefghijklmno", "pw", null }, // 15
        { "سارا\u200Cجان", "pw", null },
    };

    [Theory]
    [MemberData(nameof(FormCheckRows))]
    public void FormCheck(string userName, string password, string? warning) =>
        Assert.Equal(warning, RegisterWebServices.CheckForm(new(userName, password)));
}
