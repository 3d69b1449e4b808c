/*
 * Exercises the online match endpoints over HTTP: asking for an opponent, sending the encrypted
 * match record, re-spinning the prize wheel and buying items. A test starts its own server, signs
 * up a player, takes a match with its rings and key, moves the fake clock on, then sends a record
 * encrypted with that key. The clock stands still unless a test advances it, so a record sent
 * without that step counts as too early. Refusals come back as ordinary answers with HasError and
 * a Message, and the tests compare those messages exactly. Balances are then read back through a
 * later request or the account store.
 */
using System.Globalization;
using Velmora.Server.Online;
using Velmora.Web.Helpers;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

public class OnlineTests
{
    /// <summary>
    /// MemberData looks the name up on the test class itself, so the shared list is forwarded here.
    /// </summary>
    public static TheoryData<string> Backends() => TestServer.Backends();

    /// <summary>
    /// The coins argument is the balance the game claims to hold. The server weighs the match fee
    /// against it, so tests set it to stand just below or at a price.
    /// </summary>
    private static Task<GetOpponentResult> OpponentAsync(TestServer server, string token, VelmoraEnums.MatchType type = VelmoraEnums.MatchType.Normal, int coins = 1000) =>
        server.PostAsync<GetOpponentResult>("Online/GetOpponent",
            new GetOpponentInput { UserToken = token, Version = 1, MatchType = type, LastCoins = coins, LastStages = "f040010" });

    /// <summary>
    /// PostAsync asserts status 200 only, so a refused record does not fail here; callers must look
    /// at HasError themselves.
    /// </summary>
    private static Task<SendOnlineDataResult> SendAsync(TestServer server, string token, string data) =>
        server.PostAsync<SendOnlineDataResult>("Online/SendOnlineData", new SendOnlineDataInput { UserToken = token, Version = 1, Data = data });

    /// <summary>
    /// The time is written with two decimals in the invariant culture, so 112.5 becomes "112.50"
    /// even on a machine that uses a decimal comma. IsCorrect is only the player's claim, which
    /// lets a test mark an unknown word as right.
    /// </summary>
    private static CookieAnswerLog Log(CookieLevel level, string word, double time, bool correct = true) => new()
    {
        UserAnswer = word, LevelId = level.LevelId, IsCorrect = correct, AnswerTime = time.ToString("F2", CultureInfo.InvariantCulture),
    };

    /// <summary>Ways a record can claim what could not have been played, and the answer each gets.</summary>
    public enum Tamper { None, WrongKey, NotBase64, ForeignWord, WordTwice, TimeBackwards, LongerThanMatch, ImpossibleOpponent, TooEarly }

    public static TheoryData<string, (Tamper Tamper, string? Error)> TamperCases() => Cases.OnEveryBackend<(Tamper, string?)>(
        (Tamper.None, null),
        (Tamper.WrongKey, "InvalidData"),
        (Tamper.NotBase64, "InvalidData"),
        (Tamper.ForeignWord, "InvalidData"),
        (Tamper.WordTwice, "InvalidData"),
        (Tamper.TimeBackwards, "InvalidTime"),
        (Tamper.LongerThanMatch, "InvalidTime"),
        (Tamper.ImpossibleOpponent, "InvalidData"),
        (Tamper.TooEarly, "InvalidTime"));

    /// <summary>
    /// Each row starts from the same valid record and spoils one thing, so the expected message can
    /// be put down to that change. The None row proves that the untouched record is accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(TamperCases))]
    public async Task MatchResult_IsCountedOnlyWhenItCouldHaveBeenPlayed(string backend, (Tamper Tamper, string? Error) row)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Duelist");
        var match = await OpponentAsync(server, token);
        var ring = match.Levels![0];
        string word = ring.DummyAnswers![0];
        // Stamps of 112.5 and 120 pass in the None row though only 105 seconds go by on the clock,
        // so a stamp need not be below the time since the match was handed out. The second entry
        // shows that a wrong word is allowed if it is not claimed as correct.
        var logs = new List<CookieAnswerLog> { Log(ring, word, 112.5), Log(ring, "نه", 120, correct: false) };
        int opponent = 0;
        switch (row.Tamper)
        {
            case Tamper.ForeignWord: logs.Add(Log(ring, "ناموجودترین", 125)); break;
            // The word is repeated under the second ring's id, so the repeat is spread over two
            // rings.
            case Tamper.WordTwice: logs.Add(Log(match.Levels[1], word, 125)); break;
            // 100 comes after 120 in the list, so the order of the entries breaks, not their size.
            case Tamper.TimeBackwards: logs.Add(Log(ring, "x", 100, correct: false)); break;
            // This gives 207.5, which is 95 seconds after the first answer. That span is still
            // below the 105 seconds elapsed, so the clock alone would not rule it out.
            case Tamper.LongerThanMatch: logs.Add(Log(ring, "x", 112.5 + 95, correct: false)); break;
            case Tamper.ImpossibleOpponent: opponent = 1_000_000; break;
        }
        string json = WebJson.Serialize(new OnlineData { UserLogs = logs, OpponentScore = opponent, HelpCount = 0 });
        // WrongKey keeps the valid JSON and changes only the key, while NotBase64 replaces the
        // whole payload. The other rows are encrypted properly, so their refusal must come from
        // the content or the clock.
        string data = row.Tamper switch
        {
            Tamper.WrongKey => MatchCipher.Encrypt(json, "some-other-key"),
            Tamper.NotBase64 => "Wrong Input. bad key",
            _ => MatchCipher.Encrypt(json, match.Key!),
        };
        // The clock must move before sending: 105 seconds are enough for the valid record, 30 are
        // not.
        server.Time.Advance(TimeSpan.FromSeconds(row.Tamper == Tamper.TooEarly ? 30 : 105));

        var answer = await SendAsync(server, token, data);
        var replay = await SendAsync(server, token, data);

        Assert.Equal(row.Error, answer.HasError ? answer.Message : null);
        // whatever the first answer, the key is spent
        Assert.True(replay is { HasError: true, Message: "InvalidData" });
        // Read after the replay, so a count of 1 also proves that the second sending was not
        // counted, and 0 that a refused record left no trace.
        var board = await server.PostAsync<SendDataResult>("Data/SendData", new SendDataInput { UserToken = token, IsLeaderboard = true });
        Assert.Equal(row.Error is null ? 1 : 0, board.OnlineMatchCount);
        if (row.Error is null)
        {
            // One right answer against an opponent score of 0 makes this a win.
            Assert.Equal(1, board.OnlineWinCount);
            Assert.Equal(WireEnums.PrizeTypes.Coin, answer.WheelOfFortune!.Package![0].Type);
            Assert.Equal(8, answer.WheelOfFortune.Package.Count);
        }
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Matches_AreFreeFirstThenChargedTheFee(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Payer");
        var first = await OpponentAsync(server, token, coins: 0);
        Assert.False(first.HasError, first.Message);
        Assert.Equal(5, first.Levels!.Count);
        // No ring may be dealt twice within one match.
        Assert.Equal(first.Levels.Count, first.Levels.Select(l => l.LevelId).Distinct().Count());

        // a result records the first match, after which the fee is due
        server.Time.Advance(TimeSpan.FromSeconds(100));
        // A record without answers is still a valid result, and it is enough to use up the free
        // match.
        string empty = WebJson.Serialize(new OnlineData { UserLogs = [], OpponentScore = 0 });
        Assert.False((await SendAsync(server, token, MatchCipher.Encrypt(empty, first.Key!))).HasError);

        // The Pro fee is 100, so 99 is refused and 100 accepted. The refused request must not stop
        // the next one from getting a match.
        var broke = await OpponentAsync(server, token, VelmoraEnums.MatchType.Pro, coins: 99);
        var paid = await OpponentAsync(server, token, VelmoraEnums.MatchType.Pro, coins: 100);
        Assert.True(broke is { HasError: true, Message: "InsufficientCoins" });
        Assert.False(paid.HasError);
        Assert.NotEqual(first.Key, paid.Key);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task ConcurrentPurchases_NeverTakeCoinsBelowZero(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Shopper");
        await server.InitialDataAsync(token, coins: 1000);   // stickers cost 200 each

        // The query is lazy: WhenAll enumerates it and so starts the requests together;
        // enumerating it again would buy again. The ids 0 to 11 differ, so no request repeats an
        // item. The claimed 5000 coins must not lift the stored 1000.
        var buys = Enumerable.Range(0, 12).Select(item => server.PostAsync<BuyItemResult>("Online/BuyItem",
            new BuyItemInput { UserToken = token, Version = 1, ItemId = item.ToString(CultureInfo.InvariantCulture), Type = "sticker", LastCoins = 5000 }));
        var answers = await Task.WhenAll(buys);

        // 1000 / 200 = 5 purchases succeed and the other 7 are refused.
        Assert.Equal(5, answers.Count(a => !a.HasError));
        Assert.All(answers.Where(a => a.HasError), a => Assert.Equal("InsufficientCoins", a.Message));
        var login = await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = "Shopper", Password = "secret", Version = 1 });
        Assert.Equal(0, login.LastCoin);
        // The stickers held must match the purchases paid for, so no sticker is lost when requests
        // overlap.
        Assert.Equal(5, TextList.Parse(login.Stickers).Count);
    }

    /// <summary>
    /// The kind is matched by exact case, as "sticker" is sold and "Sticker" is not, and a number
    /// does not stand in for its name. Item ids must be plain whole numbers within the range of
    /// their kind.
    /// </summary>
    [Theory]
    [InlineData("Sticker", "1")]
    [InlineData("0", "1")]
    [InlineData("sticker", "-1")]
    [InlineData("sticker", "1e3")]
    [InlineData("character", "9999")]
    [InlineData(null, "1")]
    public async Task BuyItem_UnknownKindOrItem_IsRefused(string? type, string item)
    {
        await using var server = TestServer.Start();
        string token = await server.SignUpAsync("Picky");
        var answer = await server.PostAsync<BuyItemResult>("Online/BuyItem", new BuyItemInput { UserToken = token, ItemId = item, Type = type });
        Assert.True(answer is { HasError: true, Message: "InvalidData" });
    }

    [Fact]
    public async Task Respin_OnlyForTheWinnersVipWheel_AndChargesItsPrice()
    {
        // Landings are used up in order as wheels are drawn. The final balance is worked out from
        // the sector reported, not from this script.
        await using var server = TestServer.Start(random: new ScriptedWheel(ScriptedWheel.Empty, ScriptedWheel.Coins));
        string token = await server.SignUpAsync("Spinner");
        // Uses up the free match so that the VIP match is charged, and leaves a normal match's key
        // to try on the re-spin later.
        var warmUp = await OpponentAsync(server, token);
        var normalKey = warmUp.Key!;
        server.Time.Advance(TimeSpan.FromSeconds(100));
        await SendAsync(server, token, MatchCipher.Encrypt(WebJson.Serialize(new OnlineData { UserLogs = [] }), normalKey));

        var vip = await OpponentAsync(server, token, VelmoraEnums.MatchType.VIP, coins: 300);   // fee 200
        var ring = vip.Levels![0];
        server.Time.Advance(TimeSpan.FromSeconds(100));
        // The one right answer beats a score of 0; without a win there would be no wheel to
        // re-spin.
        var won = await SendAsync(server, token, MatchCipher.Encrypt(WebJson.Serialize(
            new OnlineData { UserLogs = [Log(ring, ring.DummyAnswers![0], 10)], OpponentScore = 0 }), vip.Key!));
        Assert.False(won.HasError, won.Message);

        // The match key names the wheel to spin again, next to the user token that names the
        // player.
        async Task<RespinWheelOfFortuneResult> Respin(string key) => await server.PostAsync<RespinWheelOfFortuneResult>(
            "Online/RespinWheelOfFortune", new RespinWheelOfFortuneInput { UserToken = token, Token = key });
        // the second spin costs 100: with 99 coins it is refused, with 100 it is taken and the new sector paid
        await server.InitialDataAsync(token, coins: 99);
        // A refusal for lack of coins must leave the wheel open, because the same key is used
        // again right after with 100 coins.
        var broke = await Respin(vip.Key!);
        await server.InitialDataAsync(token, coins: 100);
        var spun = await Respin(vip.Key!);

        // Runs before the login below, so the balance check also shows that this refusal changed
        // no coins.
        Assert.True((await Respin(normalKey)) is { HasError: true, Message: "InvalidData" });
        Assert.True(broke is { HasError: true, Message: "InsufficientCoins" });
        Assert.False(spun.HasError, spun.Message);
        var landed = Wheel.Landed(spun.WheelOfFortune!);
        // The new landing must be a sector of the wheel the player was already shown.
        Assert.Contains(landed.Id, won.WheelOfFortune!.Package!.Select(p => p.Id));
        // 100 reported coins less the price of 100 leave 0, so the account ends with just what the
        // new sector pays, or 0 if it is no coin sector.
        int paid = landed.Type == WireEnums.PrizeTypes.Coin ? int.Parse(landed.Value!, CultureInfo.InvariantCulture) : 0;
        var login = await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = "Spinner", Password = "secret", Version = 1 });
        Assert.Equal(paid, login.LastCoin);
    }

    /// <summary>A row: where the wheel lands (the match's own landing, then each re-spin), the coins the game reports
    /// before the match, the refusal of the last re-spin if any, and what the account holds in the end.</summary>
    public sealed record WheelRow(string Why, int[] Landings, int StartCoins, string? Refusal, int Coins, int Cookies, string Progress);

    // a VIP win pays 8 of the second currency; coin sectors here pay 50, second-currency sectors 1; re-spins cost 100, then 200
    public static TheoryData<string, WheelRow> WheelRows() => Cases.OnEveryBackend(
        new WheelRow("empty, kept", [ScriptedWheel.Empty], 1000, null, 1000, 8, ""),
        new WheelRow("coins, kept", [ScriptedWheel.Coins], 1000, null, 1050, 8, ""),
        new WheelRow("second currency, kept", [ScriptedWheel.Velmora], 1000, null, 1000, 9, ""),
        new WheelRow("letter, kept", [ScriptedWheel.Letter], 1000, null, 1000, 8, "0;"),
        new WheelRow("coins given up for the second currency", [ScriptedWheel.Coins, ScriptedWheel.Velmora], 1000, null, 900, 9, ""),
        new WheelRow("letter given up for coins", [ScriptedWheel.Letter, ScriptedWheel.Coins], 1000, null, 950, 8, ""),
        new WheelRow("second currency given up for nothing", [ScriptedWheel.Velmora, ScriptedWheel.Empty], 1000, null, 900, 8, ""),
        new WheelRow("coins, letter, coins", [ScriptedWheel.Coins, ScriptedWheel.Letter, ScriptedWheel.Coins], 1000, null, 750, 8, ""),
        new WheelRow("empty, coins, letter", [ScriptedWheel.Empty, ScriptedWheel.Coins, ScriptedWheel.Letter], 1000, null, 700, 8, "0;"),
        // 99 coins buy no re-spin on the device; the 50 just landed do not count, as the re-spin gives them up
        new WheelRow("only the landing makes up the price", [ScriptedWheel.Coins, ScriptedWheel.Velmora], 99, "InsufficientCoins", 149, 8, ""));

    [Theory]
    [MemberData(nameof(WheelRows))]
    public async Task Wheel_PaysOnlyTheLandingThatStands(string backend, WheelRow row)
    {
        await using var server = TestServer.Start(backend, random: new ScriptedWheel(row.Landings));
        string token = await server.SignUpAsync("Lucky");
        var vip = await OpponentAsync(server, token, VelmoraEnums.MatchType.VIP, coins: row.StartCoins);   // the first match is free
        var ring = vip.Levels![0];
        server.Time.Advance(TimeSpan.FromSeconds(100));
        var won = await SendAsync(server, token, MatchCipher.Encrypt(WebJson.Serialize(
            new OnlineData { UserLogs = [Log(ring, ring.DummyAnswers![0], 10)], OpponentScore = 0 }), vip.Key!));
        Assert.False(won.HasError, won.Message);

        RespinWheelOfFortuneResult? last = null;
        // The first landing went to the match result, so only the rest are re-spins. For "coins,
        // letter, coins": 1000 + 50 = 1050, then 1050 - 50 - 100 = 900 with a letter, then 900 -
        // 200 + 50 = 750 with the letter taken back.
        foreach (int landing in row.Landings.Skip(1))
        {
            last = await server.PostAsync<RespinWheelOfFortuneResult>("Online/RespinWheelOfFortune",
                new RespinWheelOfFortuneInput { UserToken = token, Token = vip.Key });
            // A refused re-spin has no new landing to compare.
            if (!last.HasError) Assert.Equal(landing, last.WheelOfFortune!.PrizeId);
        }

        Assert.Equal(row.Refusal, last is { HasError: true } ? last.Message : null);
        // Taken from the server's own store, since the letter progress and both balances have to
        // be checked together after the last spin.
        var account = await server.Service<Velmora.Server.Data.AccountStore>().FindByNameAsync("Lucky");
        Assert.Equal((row.Coins, row.Cookies, row.Progress), (account!.Coins, account.Cookies, account.WordProgress));
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task MatchRings_AcceptTheirBoardWords_AndNothingElse(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Reader");
        var match = await OpponentAsync(server, token);
        // The first argument of Superset is the expected subset, so this checks that each word in
        // Answers is also in DummyAnswers. Repeated words collapse in the sets.
        Assert.All(match.Levels!, l => Assert.Superset(l.Answers!.ToHashSet(), l.DummyAnswers!.ToHashSet()));

        // a board word of a shipped ring wins the match; a word of no list spoils the record
        var ring = match.Levels![0];
        // The good word comes first, so the refusal shows that one bad entry sinks the whole
        // record instead of being dropped from it.
        var refused = await SendRecordAsync(server, token, match, Log(ring, ring.Answers![0], 10), Log(ring, "ناموجودترین", 12));
        // A new match is needed because a key is spent by its first sending, even a refused one.
        var rematch = await OpponentAsync(server, token);
        var accepted = await SendRecordAsync(server, token, rematch, Log(rematch.Levels![0], rematch.Levels[0].Answers![0], 10));

        Assert.True(refused is { HasError: true, Message: "InvalidData" });
        Assert.False(accepted.HasError, accepted.Message);
        var board = await server.PostAsync<SendDataResult>("Data/SendData", new SendDataInput { UserToken = token, IsLeaderboard = true });
        Assert.Equal(1, board.OnlineWinCount);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task ReportedVelmora_IsKept_AMatchAddsToIt_AndABuildThatDoesNotReportLeavesIt(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Earner");
        var start = await server.PostAsync<GetInitialDataResult>("Data/GetInitialData",
            new GetInitialDataInput { UserToken = token, Version = 1, LastCookies = 20, LastStages = "f040010" });
        // Posted directly because OpponentAsync does not report LastCookies. The reported 21
        // replaces the stored 20; adding it would give 41.
        var match = await server.PostAsync<GetOpponentResult>("Online/GetOpponent",
            new GetOpponentInput { UserToken = token, Version = 1, LastCoins = 1000, LastCookies = 21, LastStages = "f040010" });
        var won = await SendRecordAsync(server, token, match, Log(match.Levels![0], match.Levels[0].Answers![0], 10));
        // LastCookies is left unset here, and the stored amount must stay as the match left it,
        // not fall to 0.
        var silent = await server.PostAsync<SendDataResult>("Data/SendData", new SendDataInput { UserToken = token, LastCoins = 1000 });

        Assert.False(won.HasError, won.Message);
        Assert.Equal((20, 21, 21 + won.CookiePrize, 21 + won.CookiePrize), (start.Cookies, match.Cookies, won.Cookies, silent.Cookies));
        // Without this, a prize of 0 would satisfy the sums above and prove nothing.
        Assert.True(won.CookiePrize > 0);
    }

    /// <summary>
    /// Moves the shared clock on by 100 seconds at each call, so the record is not too early, then
    /// encrypts with the key of the given match. Pass the match the logs were built from, as ring
    /// ids and key belong together.
    /// </summary>
    private static Task<SendOnlineDataResult> SendRecordAsync(TestServer server, string token, GetOpponentResult match,
        params CookieAnswerLog[] logs)
    {
        server.Time.Advance(TimeSpan.FromSeconds(100));
        string json = WebJson.Serialize(new OnlineData { UserLogs = [.. logs], OpponentScore = 0 });
        return SendAsync(server, token, MatchCipher.Encrypt(json, match.Key!));
    }
}
