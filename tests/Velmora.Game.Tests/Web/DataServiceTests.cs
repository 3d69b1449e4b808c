/*
 * Drives the game's web services against a scripted server and checks, after an answer, the JSON
 * that was sent, the player's coins, counts and preferences, and the ordered list of screen calls.
 * A test sets up profile, preferences and scene, scripts the reply with Answer, calls the gateway
 * and runs Settle before it asserts. An endpoint with no scripted reply plays the part of a failed
 * connection. The services keep their last answer in static result fields, so one service reads
 * what another received: fees come from the initial data, the match key from the opponent search.
 * Tests of later steps must therefore fill those fields first, by hand or by playing the earlier
 * step.
 */
using System.Text.Json;
using Velmora.Game.Core;
using Velmora.Game.Core.Helpers;
using Velmora.Game.Core.Profile;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Tests.Web;

/// <summary>
/// xUnit does not run tests of one collection in parallel. That matters here because the result
/// fields and GameManager.instance are static and shared with the other test classes in this
/// collection.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class DataServiceTests : IDisposable
{
    private const string InitialData = "/api/Data/GetInitialData";
    private const string SendData = "/api/Data/SendData";
    private const string Redeem = "/api/Data/RedeemCode";
    private const string Opponent = "/api/Online/GetOpponent";
    private const string OnlineResult = "/api/Online/SendOnlineData";
    private const string Respin = "/api/Online/RespinWheelOfFortune";
    private const string BuyItem = "/api/Online/BuyItem";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case gets its own WebWorld,
    /// while the static result fields outlive it.
    /// </summary>
    private readonly WebWorld _web = new();
    private GameManager Game => _web.Game;
    private IList<string> Screens => _web.Screens.Calls;
    private Velmora.Game.Core.Profile.Player Player => _web.Game.player;

    /// <summary>
    /// Every case starts signed in. Later expectations rely on the values this leaves behind: user
    /// sara, password pw and token tok-1.
    /// </summary>
    public DataServiceTests() => _web.SignIn();

    public void Dispose() => _web.Dispose();

    /// <summary>
    /// Parses the body of the latest request to the endpoint. Last throws when there was none, so
    /// using this also proves that a request went out.
    /// </summary>
    private JsonElement Sent(string endpoint) => JsonDocument.Parse(_web.Server.To(endpoint).Last().Body).RootElement;

    /// <summary>
    /// Replaces the held initial data with one that carries just the three fees. Match tests need
    /// it because they never fetch initial data themselves, and the static field could otherwise
    /// hold an answer without these fees.
    /// </summary>
    private void HoldFees(int normal, int pro, int vip) =>
        InitialDataWebServices.result = new GetInitialDataResult { OnlineConfig = new OnlineConfig { NormalFee = normal, ProFee = pro, VipFee = vip } };

    // ----- initial data

    [Fact]
    public void InitialData_SendsTheProgress_AndAppliesTheAnswer()
    {
        _web.World.EnterScene(SceneNames.MainMenu);
        Player.CoinCount = 77;
        _web.World.Preferences.SetInt(PreferenceKeys.CurrentEpisode, 3);
        _web.World.Preferences.SetBool(PreferenceKeys.Hl, true);
        // Characters and GameWord are absent from this answer, and the assertions below expect
        // them as an empty string and an empty object rather than null. VipRemaining uses the
        // TimeSpan text form, so 1.02:00:00 is one day and two hours.
        _web.Server.Answer(InitialData, """
            {"HasError":false,"Cookies":12,"ReferralCode":"R1","ReferralCoins":[{"UserName":"a","Coins":30},{"UserName":"b","Coins":20}],
             "Presents":[{"PresentId":1}],"OnlineConfig":{"VipRemaining":"1.02:00:00","NormalFee":50,"CheckUrl":"https://c.test/"}}
            """);

        _web.Gateway.GetInitialData(gotoOnline: false);
        _web.Settle();

        var sent = Sent(InitialData);
        Assert.Equal((77, "cafebazaar", 3, true, "tok-1"), (sent.GetProperty("LastCoins").GetInt32(), sent.GetProperty("Market").GetString(),
            sent.GetProperty("StoryEpisodeNumber").GetInt32(), sent.GetProperty("Hl").GetBoolean(), sent.GetProperty("UserToken").GetString()));
        Assert.Equal(Game.GetLastStagesIds(), sent.GetProperty("LastStages").GetString());
        // The player's VelmoraCount travels under the name Cookies: 12 in the answer becomes 12 on
        // the player.
        Assert.Equal((12, "R1"), (Player.VelmoraCount, Game.playerExtra.ReferralCode));
        var held = InitialDataWebServices.result;
        Assert.Equal((50, new TimeSpan(1, 2, 0, 0), "", ""), (held.OnlineConfig!.NormalFee, held.OnlineConfig.VipRemaining, held.Characters, held.GameWord!.Word ?? ""));
        Assert.Empty(held.GameWord.Progress!);
        // The order of the calls is part of the check. The two referral entries, 30 and 20 coins,
        // reach the screen as one sum of 50.
        Assert.Equal(["HideMenuLoading", "ReferralCoins:50", "ReferralEntry", "FirstPresent"], Screens);
    }

    /// <summary>
    /// Each row holds the answer (null for no connection), whether the online button was pressed,
    /// and the screen calls expected after HideMenuLoading, joined by a bar. A failure is shown
    /// only when the player asked to go online; a silent fetch fails without a word.
    /// </summary>
    public static TheoryData<string?, bool, string> InitialData_ReactionsInTheMenuRows => new()
    {
        { null, true, "Sorry:" + WebStrings.ConnectionProblem },
        { null, false, "" },
        { """{"HasError":false,"OnlineConfig":{}}""", true, "ReferralEntry|LoadOnlineMode" },
        { """{"HasError":false}""", true, "Sorry:" + WebStrings.ConnectionProblem }, // an empty success opens nothing
        { """{"HasError":true,"Message":"InvalidToken"}""", true, "Sorry:" + WebStrings.ServerUpdating },
        { """{"HasError":true,"Message":"UserNotFound"}""", true, "Sorry:" + WebStrings.ServerUpdating },
    };

    [Theory]
    [MemberData(nameof(InitialData_ReactionsInTheMenuRows))]
    public void InitialData_ReactionsInTheMenu(string? answer, bool gotoOnline, string screens)
    {
        _web.World.EnterScene(SceneNames.MainMenu);
        // The instance is kept so that the last assertion can tell an untouched result from an
        // equal copy.
        var held = InitialDataWebServices.result = new GetInitialDataResult { Cookies = 5 };
        if (answer is not null) _web.Server.Answer(InitialData, answer);

        _web.Gateway.GetInitialData(gotoOnline);
        _web.Settle();

        // RemoveEmptyEntries turns an empty expectation into no calls at all, which leaves just
        // HideMenuLoading.
        Assert.Equal(["HideMenuLoading", .. screens.Split('|', StringSplitOptions.RemoveEmptyEntries)], Screens);
        // In these rows the text "true" occurs only as the value of HasError, so this picks the
        // failures: they must leave the previously held answer in place. The two rows with
        // HasError false are not checked here.
        if (answer is null || answer.Contains("true")) Assert.Same(held, InitialDataWebServices.result);
    }

    /// <summary>
    /// These two answers give a Sorry message and LoadOnlineMode in the menu rows above. The only
    /// difference here is WaitsForOnline, so neither may appear once the player has stopped
    /// waiting.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"HasError":false,"OnlineConfig":{}}""")]
    public void InitialData_ForAPlayerWhoStoppedWaiting_NeitherOpensTheOnlineModeNorSaysItFailed(string? answer)
    {
        _web.World.EnterScene(SceneNames.MainMenu);
        _web.Screens.WaitsForOnline = false;
        if (answer is not null) _web.Server.Answer(InitialData, answer);

        _web.Gateway.GetInitialData(gotoOnline: true);
        _web.Settle();

        Assert.DoesNotContain(Screens, c => c.StartsWith("Sorry:", StringComparison.Ordinal) || c == "LoadOnlineMode");
    }

    /// <summary>
    /// Each row gives the answer to the initial data, the answer to the confirming sign-in, and
    /// what remains as token, user name, password and count. "|||4" means the three account fields
    /// are emptied while the count of 4 survives. In the second row the message decides although
    /// HasError is false, and its Cookies value of 9 is not applied.
    /// </summary>
    [Theory]
    [InlineData("""{"HasError":true,"Message":"UserNotFound"}""", """{"HasError":true,"Message":"UserNotFound"}""", "|||4")]
    [InlineData("""{"HasError":false,"Message":"UserNotFound","Cookies":9}""", """{"HasError":true,"Message":"UserNotFound"}""", "|||4")]
    // the confirming sign-in does not say the account is gone: everything stays, a stale token is replaced
    [InlineData("""{"HasError":true,"Message":"UserNotFound"}""", null, "tok-1|sara|pw|4")]
    [InlineData("""{"HasError":true,"Message":"UserNotFound"}""", """{"HasError":true,"Message":"InvalidData"}""", "tok-1|sara|pw|4")]
    [InlineData("""{"HasError":true,"Message":"UserNotFound"}""", """{"HasError":false}""", "tok-1|sara|pw|4")]
    [InlineData("""{"HasError":true,"Message":"UserNotFound"}""", """{"HasError":false,"UserToken":"tok-2"}""", "tok-2|sara|pw|4")]
    public void InitialData_UserNotFound_ForgetsTheAccountOnlyWhenASignInConfirmsIt(string answer, string? login, string kept)
    {
        _web.World.EnterScene(SceneNames.MainMenu);
        Player.VelmoraCount = 4;
        _web.Server.Answer(InitialData, answer);
        // A null login leaves the sign-in endpoint unscripted, so the confirmation cannot get
        // through and nothing may be forgotten.
        if (login is not null) _web.Server.Answer("/api/Account/Login", login);

        ServerCallOutcome? outcome = null;
        _web.Gateway.GetInitialData(gotoOnline: false, o => outcome = o);
        _web.Settle();

        Assert.False(outcome!.Succeeded); // nothing to open the online mode with
        // Null and empty fields both print as nothing here, so either one satisfies an emptied
        // account.
        Assert.Equal(kept, $"{Game.playerExtra.UserToken}|{Player.UserName}|{Player.Password}|{Player.VelmoraCount}");
        // Single fails on none or on more than one, so exactly one confirming sign-in is sent, and
        // it must carry the stored name and password.
        var confirm = JsonDocument.Parse(_web.Server.To("/api/Account/Login").Single().Body).RootElement;
        Assert.Equal(("sara", "pw"), (confirm.GetProperty("UserName").GetString(), confirm.GetProperty("Password").GetString()));
        // Rows that change the account must also change what is stored, not just the object in
        // memory. The expected token is the part before the first bar: empty for "|||4", tok-2 for
        // the last row. Spaces are stripped so that JSON formatting does not matter.
        if (kept != "tok-1|sara|pw|4")
            Assert.Contains($"\"UserToken\":\"{kept.Split('|')[0]}\"", _web.World.Preferences.GetString(PreferenceKeys.PlayerExtra).Replace(" ", ""));
    }

    /// <summary>
    /// The message alone raises the flag; both values of HasError lead to the same result.
    /// </summary>
    [Theory]
    [InlineData("""{"HasError":true,"Message":"ForceUpdate"}""")]
    [InlineData("""{"HasError":false,"Message":"ForceUpdate"}""")]
    public void InitialData_ForceUpdate_RaisesTheUpdateFlag(string answer)
    {
        _web.World.EnterScene(SceneNames.MainMenu);
        _web.Server.Answer(InitialData, answer);
        _web.Gateway.GetInitialData(gotoOnline: false);
        _web.Settle();
        Assert.True(Game.isForceUpdate);
        // The full list is compared, so an update demand must bring neither a Sorry message nor
        // the referral entry.
        Assert.Equal(["HideMenuLoading"], Screens);
    }

    // the start-up request is answered during the splash: its update demand must reach the menu
    [Theory]
    [InlineData("ForceUpdate", true)]
    [InlineData("UserNotFound", false)]
    public void InitialData_ErrorDuringSplash_MovesToTheMenuKeepingAnUpdateDemand(string message, bool updateDemanded)
    {
        _web.World.EnterScene(SceneNames.SplashScreen);
        _web.Server.Answer(InitialData, $$"""{"HasError":true,"Message":"{{message}}"}""");
        _web.Gateway.GetInitialData(gotoOnline: false);
        _web.Settle();
        // The scene change requested by the answer stays pending until it is applied here, so the
        // active scene is read only afterwards.
        _web.World.Host.Scenes.ApplyPendingLoad();
        Assert.Equal(SceneNames.MainMenu, _web.World.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(updateDemanded, Game.isForceUpdate);
    }

    /// <summary>
    /// The reset must work from either endpoint and with either value of HasError.
    /// </summary>
    [Theory]
    [InlineData(InitialData, """{"HasError":true,"Message":"NewClientCode"}""")]
    [InlineData(SendData, """{"HasError":false,"Message":"NewClientCode"}""")]
    public void NewClientCode_ResetsTheGame(string endpoint, string answer)
    {
        _web.World.EnterScene(SceneNames.MainMenu);
        // Taken before the call, because the reset has to produce a different code and there would
        // be nothing left to compare with.
        string oldCode = Game.CheckClientCode();
        _web.Server.Answer(endpoint, answer);

        // SendData has no call of its own here; fetching the leaderboard is what posts to it.
        if (endpoint == InitialData) _web.Gateway.GetInitialData(false);
        else _web.Gateway.Leaderboard.GetLeaderboard();
        _web.Settle();
        _web.World.Host.Scenes.ApplyPendingLoad();

        Assert.Equal(SceneNames.SplashScreen, _web.World.Host.Scenes.ActiveScene!.Name);
        // Read through GameManager.instance, so the check applies to the manager in place after
        // the scene load rather than to the one the fixture holds.
        Assert.True(string.IsNullOrEmpty(GameManager.instance!.playerExtra.UserToken));
        Assert.NotEqual(oldCode, GameManager.instance.CheckClientCode());
    }

    // ----- leaderboard

    [Theory]
    [InlineData("""{"HasError":false,"Cookies":21,"Leaderboard":{"UserRank":7,"TopUsersLeaderboard":[{"Rank":1,"LeaderboardType":0}]}}""", true)]
    [InlineData("""{"HasError":true,"Cookies":21}""", false)]
    [InlineData(null, false)]
    public void Leaderboard_FillsTheBoardsOnlyFromASuccess(string? answer, bool applied)
    {
        // A starting count of 1 makes it visible if the 21 of a refused answer were applied.
        Player.VelmoraCount = 1;
        if (answer is not null) _web.Server.Answer(SendData, answer);

        _web.Gateway.Leaderboard.GetLeaderboard();
        _web.Settle();

        // Checked for the null row too: the request is recorded even when no answer comes back.
        Assert.True(Sent(SendData).GetProperty("IsLeaderboard").GetBoolean());
        Assert.Equal(applied ? 21 : 1, Player.VelmoraCount);
        Assert.Equal(applied ? ["Leaderboard:7"] : [], Screens);
        // A missing board counts as rank 0, the value expected after a failure.
        Assert.Equal(applied ? 7 : 0, LeaderboardWebServices.result.Leaderboard?.UserRank ?? 0);
    }

    // ----- velmora: the game's own count, which answers may raise but never lower

    [Theory]
    [InlineData(SendData, 20, 20, 20)]   // the server took the report
    [InlineData(SendData, 20, 0, 20)]    // a server that never saw the levels' velmora
    [InlineData(InitialData, 20, 0, 20)]
    [InlineData(InitialData, 20, 23, 23)] // the server paid 3 meanwhile
    public void Velmora_IsReported_AndAnAnswerNeverLowersIt(string endpoint, int local, int answered, int after)
    {
        // The count afterwards is the larger of the local and the answered one: 20 and 0 give 20,
        // 20 and 23 give 23.
        Player.VelmoraCount = local;
        // One body serves both endpoints, since it carries OnlineConfig as well as Leaderboard. It
        // ends in two closing braces, which a $$ string would take for the end of a hole, hence
        // three dollar signs and triple braces.
        _web.Server.Answer(endpoint, $$$"""{"HasError":false,"Cookies":{{{answered}}},"OnlineConfig":{},"Leaderboard":{}}""");

        if (endpoint == SendData) _web.Gateway.Leaderboard.GetLeaderboard();
        else _web.Gateway.GetInitialData(gotoOnline: false);
        _web.Settle();

        // The request must report the count held before the answer is applied.
        Assert.Equal(local, Sent(endpoint).GetProperty("LastCookies").GetInt32());
        Assert.Equal(after, Player.VelmoraCount);
    }

    /// <summary>
    /// The result is the local 20 plus the difference between the server's two counts: from 0 to 2
    /// adds 2, from 20 to 22 adds 2, from 20 to 20 adds nothing. CookiePrize is 2 in all three
    /// cases, even where the count stays put, so it cannot be the amount added.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 22)]   // an old server that never learnt the 20 from levels pays 2
    [InlineData(20, 22, 22)]
    [InlineData(20, 20, 20)] // a lost match pays nothing
    public void Velmora_AMatchAddsOnlyWhatItPaid(int serverAtStart, int serverAfter, int after)
    {
        HoldFees(10, 30, 90);
        _web.World.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, 2);
        Player.CoinCount = 100;
        Player.VelmoraCount = 20;
        _web.Server.Answer(Opponent, $$"""{"HasError":false,"Key":"match-key","Cookies":{{serverAtStart}}}""");
        // The opponent search has to settle first: its answer supplies the match key and the
        // server's count at the start, against which the later count is measured.
        _web.Gateway.Opponent.GetOpponent(MatchType.Normal);
        _web.Settle();
        _web.Server.Answer(OnlineResult, $$"""{"HasError":false,"Cookies":{{serverAfter}},"CookiePrize":2}""");

        _web.Gateway.OnlineData.SendData(Record(5), playerScore: 8);
        _web.Settle();

        Assert.Equal(20, Sent(Opponent).GetProperty("LastCookies").GetInt32());
        Assert.Equal(after, Player.VelmoraCount);
    }

    // ----- gift codes

    public static TheoryData<string?, string> RedeemCode_ReactionsRows => new()
    {
        { """{"HasError":false,"Coins":50}""", "ClaimPrize:50:50" + WebStrings.GiftCodePrizeSuffix + "|GiftField:" + WebStrings.GiftCodePrompt },
        { """{"HasError":false,"Coins":0}""", "GiftField:" + WebStrings.GiftCodeInvalid },
        { """{"HasError":true,"Message":"ExpiredCode","Coins":50}""", "GiftField:" + WebStrings.GiftCodeInvalid },
        { null, "" },
    };

    /// <summary>
    /// A prize needs both HasError false and a coin amount above zero. The third row carries 50
    /// coins with an error and still pays nothing, and a lost connection makes no screen call.
    /// </summary>
    [Theory]
    [MemberData(nameof(RedeemCode_ReactionsRows))]
    public void RedeemCode_Reactions(string? answer, string screens)
    {
        if (answer is not null) _web.Server.Answer(Redeem, answer);
        _web.Gateway.RedeemCode.RedeemCode("GIFT-1");
        _web.Settle();
        Assert.Equal("GIFT-1", Sent(Redeem).GetProperty("Code").GetString());
        Assert.Equal(screens.Split('|', StringSplitOptions.RemoveEmptyEntries), Screens);
    }

    // ----- opponent and fee

    public static TheoryData<int, int, int, string, string> Opponent_SettlesTheFeeRows => new()
    {
        { 0, 10, 10, WebStrings.PracticeOpponent, "OpponentFound" }, // first match: free
        { 3, 100, 70, "rival", "OpponentFound" },
        { 3, 20, 20, "rival", "ReturnToHome" }, // coins spent meanwhile
    };

    /// <summary>
    /// With a Pro fee of 30, the first match costs nothing, so even 10 coins are enough. A later
    /// match takes 100 down to 70. With 20 coins the fee cannot be paid, so nothing is taken and
    /// the player goes back home.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opponent_SettlesTheFeeRows))]
    public void Opponent_SettlesTheFee(int playCount, int coins, int coinsAfter, string shownName, string outcome)
    {
        HoldFees(10, 30, 90);
        _web.World.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, playCount);
        // Set beforehand so that the last assertion can see it cleared: it becomes false when the
        // opponent is found and stays true when the player is sent home.
        _web.World.Preferences.SetBool(PreferenceKeys.Hl, true);
        Player.CoinCount = coins;
        // Stickers and Characters are absent and must be held as empty strings, while the explicit
        // null for OpponentLeague stays null.
        _web.Server.Answer(Opponent, """{"HasError":false,"Key":"k1","OpponentUserName":"rival","OpponentLeague":null,"Levels":[]}""");

        _web.Gateway.Opponent.GetOpponent(MatchType.Pro);
        _web.Settle();

        // The match type goes out as a number; Pro is 1.
        Assert.Equal(1, Sent(Opponent).GetProperty("MatchType").GetInt32());
        // The coins reported are those before the fee is taken.
        Assert.Equal(coins, Sent(Opponent).GetProperty("LastCoins").GetInt32());
        Assert.Equal(coinsAfter, Player.CoinCount);
        Assert.Equal(["HideOnlineLoading", outcome], Screens);
        var match = GetOpponentWebService.result;
        // The server names "rival" in every row, yet the free first match must show the practice
        // opponent's name instead.
        Assert.Equal((shownName, (int?)null, "", ""), (match.OpponentUserName, match.OpponentLeague, match.Stickers, match.Characters));
        Assert.Equal(outcome != "OpponentFound", _web.World.Preferences.GetBool(PreferenceKeys.Hl));
    }

    public static TheoryData<string?, string> Opponent_Failures_ShowWhyAndMoveNoCoinsRows => new()
    {
        { null, WebStrings.ConnectionProblem },
        { """{"HasError":true,"Message":"InvalidData"}""", WebStrings.ServerUpdating },
    };

    [Theory]
    [MemberData(nameof(Opponent_Failures_ShowWhyAndMoveNoCoinsRows))]
    public void Opponent_Failures_ShowWhyAndMoveNoCoins(string? answer, string text)
    {
        HoldFees(10, 30, 90);
        // A play count above zero matters: a first match is free, and unchanged coins would then
        // prove nothing.
        _web.World.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, 2);
        Player.CoinCount = 100;
        if (answer is not null) _web.Server.Answer(Opponent, answer);
        _web.Gateway.Opponent.GetOpponent(MatchType.Normal);
        _web.Settle();
        Assert.Equal(["HideOnlineLoading", "Sorry:" + text], Screens);
        Assert.Equal(100, Player.CoinCount);
    }

    // ----- match result

    private void StartMatch(MatchType type, int playCount = 2)
    {
        // Plays the opponent search so that a result can be sent: it leaves match-key as the held
        // key and the fee already paid. From 100 coins a Pro match leaves 70, a Normal match 90,
        // and a play count of 0 leaves all 100.
        HoldFees(10, 30, 90);
        _web.World.Preferences.SetInt(PreferenceKeys.OnlinePlayCount, playCount);
        Player.CoinCount = 100;
        _web.Server.Answer(Opponent, """{"HasError":false,"Key":"match-key"}""");
        _web.Gateway.Opponent.GetOpponent(type);
        _web.Settle();
        // The calls of the search are dropped, so later assertions list only those caused by
        // sending the result.
        Screens.Clear();
    }

    /// <summary>
    /// Builds a fresh record with the same content on each call, so a test can compare what was
    /// sent with the serialised text of a second one.
    /// </summary>
    private static OnlineData Record(int opponentScore) => new()
    {
        OpponentScore = opponentScore,
        HelpCount = 1,
        UserLogs = [new CookieAnswerLog { UserAnswer = "درس", AnswerTime = "12.34", IsCorrect = true, LevelId = "f040001" }],
    };

    [Fact]
    public void MatchResult_IsEncipheredWithTheMatchKey_AndAppliedOnSuccess()
    {
        StartMatch(MatchType.Pro);
        _web.Server.Answer(OnlineResult, """{"HasError":false,"Cookies":44,"CookiePrize":6,"WheelOfFortune":{"CongratText":"آفرین"}}""");

        _web.Gateway.OnlineData.SendData(Record(5), playerScore: 8);
        _web.Settle();

        // Decrypting with the key from the opponent answer proves which key was used; another key
        // would not give back the record's text.
        string plain = EncryptionHelpers.DecryptWithTripleDes(Sent(OnlineResult).GetProperty("Data").GetString()!, "match-key");
        Assert.Equal(WebJson.Serialize(Record(5)), plain);
        // The play count rises from 2 to 3 once the server accepts the result. The count comes
        // from Cookies (44), while the screen below shows CookiePrize (6).
        Assert.Equal((3, 44), (_web.World.Preferences.GetInt(PreferenceKeys.OnlinePlayCount), Player.VelmoraCount));
        Assert.Equal(["HideFinishing", "AfterMatch:6"], Screens);
    }

    [Fact]
    public void MatchResult_LostAfterThreeAttempts_GivesNothingBackForTheFreeFirstMatch()
    {
        // A play count of 0 means no fee was taken. The 0 to 0 score is a draw, which would refund
        // a paid match, so a wrong refund of the Normal fee would show as 110 coins.
        StartMatch(MatchType.Normal, playCount: 0);
        _web.Server.Answer(OnlineResult, ScriptedServer.Reply.Dropped);

        _web.Gateway.OnlineData.SendData(Record(0), playerScore: 0);
        _web.Settle();

        Assert.Equal((100, "NoConnection"), (Player.CoinCount, Screens[^1]));
    }

    /// <summary>
    /// The fee returns when the player's score is at least the opponent's. Each row starts from the
    /// 70 coins left after the Pro fee of 30.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 70 + 30)] // won: the fee comes back once
    [InlineData(5, 5, 70 + 30)] // a draw counts as not lost
    [InlineData(4, 5, 70)]
    public void MatchResult_LostAfterThreeAttempts_RefundsAWinnersFee(int playerScore, int opponentScore, int coinsAfter)
    {
        StartMatch(MatchType.Pro);
        Assert.Equal(70, Player.CoinCount);
        // The body claims success but the status is 500, so the status alone must make the attempt
        // fail. The same reply serves each attempt.
        _web.Server.Answer(OnlineResult, new ScriptedServer.Reply(System.Net.HttpStatusCode.InternalServerError, """{"HasError":false}"""));

        _web.Gateway.OnlineData.SendData(Record(opponentScore), playerScore);
        _web.Settle();

        Assert.Equal(SendOnlineDataWebServices.MaxAttempts, _web.Server.To(OnlineResult).Count());
        Assert.Equal(coinsAfter, Player.CoinCount);
        // A result that never got through does not count as a played match.
        Assert.Equal(2, _web.World.Preferences.GetInt(PreferenceKeys.OnlinePlayCount));
        Assert.Equal(["HideFinishing", "NoConnection"], Screens);
    }

    [Fact]
    public void MatchResult_RefusedByTheServer_IsNotCounted()
    {
        // The player wins 3 to 0 here, yet a refusal is no lost connection: the Normal fee stays
        // paid (90 of 100 coins), the play count stays at 2, and no further screen follows the
        // return home.
        StartMatch(MatchType.Normal);
        _web.Server.Answer(OnlineResult, """{"HasError":true,"Message":"InvalidData"}""");
        _web.Gateway.OnlineData.SendData(Record(0), playerScore: 3);
        _web.Settle();
        Assert.Equal(["HideFinishing", "ReturnToHome"], Screens);
        Assert.Equal((2, 90), (_web.World.Preferences.GetInt(PreferenceKeys.OnlinePlayCount), Player.CoinCount));
    }

    // ----- wheel and purchases

    [Theory]
    [InlineData("""{"HasError":false,"WheelOfFortune":{"PrizeId":2,"CongratText":"بردی"}}""", 40, "Respun:25:بردی")]
    [InlineData("""{"HasError":true,"Message":"InsufficientCoins"}""", 55, "RespinFailed")]
    [InlineData(null, 55, "RespinFailed")]
    public void Respin_SpinsToTheFirstWheelsSector_OrRefundsItsPrice(string? answer, int coinsAfter, string screen)
    {
        // Both static results are filled by hand in place of playing a match. The respin sends the
        // match key as its Token and looks up the answered PrizeId in the first wheel's Package:
        // prize 2 has the value 25.
        GetOpponentWebService.result = new GetOpponentResult { Key = "match-key" };
        SendOnlineDataWebServices.result = new SendOnlineDataResult
        {
            WheelOfFortune = new WheelOfFortune { Package = [new() { Id = 1, Value = "10" }, new() { Id = 2, Value = "25" }] },
        };
        Player.CoinCount = 40; // the price of 15 already taken
        if (answer is not null) _web.Server.Answer(Respin, answer);

        _web.Gateway.SpinWheel.Respin(pricePaid: 15);
        _web.Settle();

        Assert.Equal("match-key", Sent(Respin).GetProperty("Token").GetString());
        Assert.Equal(coinsAfter, Player.CoinCount);
        Assert.Equal([screen], Screens);
        // Coins differ from 40 only in the rows where the price of 15 is given back, and exactly
        // those must show the toast.
        Assert.Equal(coinsAfter != 40, _web.World.Toasts.Shown.Contains(WebStrings.RespinFailed));
    }

    [Fact]
    public void BuyItem_NamesTheKindAsText()
    {
        Player.CoinCount = 12;
        _web.Server.Answer(BuyItem, """{"HasError":false,"Message":"Successful"}""");
        _web.Gateway.BuyItem.BuyItem(EnumHelpers.ItemType.sticker, 3);
        _web.Settle();
        var sent = Sent(BuyItem);
        // The item kind is sent as its enum name and the id as text, whereas LastCoins remains a
        // JSON number.
        Assert.Equal(("sticker", "3", 12), (sent.GetProperty("Type").GetString(), sent.GetProperty("ItemId").GetString(), sent.GetProperty("LastCoins").GetInt32()));
        Assert.Equal("Successful", BuyItemWebService.result.Message);
    }
}
