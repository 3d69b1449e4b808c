/*
 * Runs gift codes, the leaderboard and the initial data against a server over its API, once on
 * each backend. A test starts its own server and disposes it at the end, so the cases share no
 * accounts or codes. Rows are prepared through the stores or by signing players up, and the
 * results are read from the answers the game would get. Order matters inside a test: earlier calls
 * use up codes, move the clock or set the scores that later ones are checked against.
 */
using Velmora.Server.Data;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

public class DataTests
{
    public static TheoryData<string> Backends() => TestServer.Backends();

    private static Task<RedeemCodeResult> RedeemAsync(TestServer server, string token, string code) =>
        server.PostAsync<RedeemCodeResult>("Data/RedeemCode", new RedeemCodeInput { UserToken = token, Code = code });

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task GiftCodes_RedeemOnceAndAnswerWhyNot(string backend)
    {
        await using var server = TestServer.Start(backend);
        var codes = server.Service<GiftCodeStore>();
        // The expiry is reckoned from the server's own clock, which the test moves by hand below;
        // the machine's clock would not follow Advance.
        long soon = server.Time.GetUtcNow().AddHours(1).ToUnixTimeMilliseconds();
        // The arguments are code, coins, number of uses and expiry, null meaning none. Codes are
        // stored here in one case and redeemed in the other, so the lookup must ignore case in
        // both directions.
        await codes.CreateAsync("single", 100, 1, null);
        await codes.CreateAsync("COUNTED", 30, 2, null);
        await codes.CreateAsync("brief", 10, 5, soon);
        string a = await server.SignUpAsync("A"), b = await server.SignUpAsync("B"), c = await server.SignUpAsync("C");

        var outcomes = new List<(string, int)>();
        // Notes the outcomes in call order, so one comparison at the end checks the whole
        // sequence; the calls must be awaited one by one.
        async Task Try(string token, string code)
        {
            var answer = await RedeemAsync(server, token, code);
            outcomes.Add((answer.HasError ? answer.Message! : "ok", answer.Coins));
        }
        await Try(a, "SINGLE");
        await Try(a, "single");    // same player again
        await Try(b, "single");    // single-use: gone for everyone
        await Try(a, "counted");
        await Try(b, "counted");
        await Try(c, "counted");   // both uses taken
        await Try(a, "nope");
        // Two hours pass the one-hour expiry of "brief" while all five of its uses are left, so
        // only the time can refuse it.
        server.Time.Advance(TimeSpan.FromHours(2));
        await Try(a, "brief");

        // A spent code answers by its kind: with one use it is DuplicateCode even for B, who never
        // had it, and with several uses it is ExceedCount.
        Assert.Equal([("ok", 100), ("DuplicateCode", 0), ("DuplicateCode", 0), ("ok", 30), ("ok", 30), ("ExceedCount", 0),
            ("InvalidCode", 0), ("ExpiredCode", 0)], outcomes);
        // A fresh login reads the stored balance: 100 + 30 = 130, so the refused tries added
        // nothing.
        var login = await server.PostAsync<LoginResult>("Account/Login", new LoginInput { UserName = "A", Password = "secret", Version = 1 });
        Assert.Equal(130, login.LastCoin);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Leaderboard_RanksTiesAlikeAndLeavesGuestsOff(string backend)
    {
        await using var server = TestServer.Start(backend);
        // the overall board counts finished levels: the id's number summed over the modes
        var players = new[] { ("Top", "f040030"), ("TieOne", "f040012;f020008"), ("TieTwo", "f040020"), ("Low", "f040005") };
        var tokens = new Dictionary<string, string>();
        foreach (var (name, stages) in players)
        {
            tokens[name] = await server.SignUpAsync(name);
            await server.InitialDataAsync(tokens[name], stages: stages);
        }
        // With 99 the guest would lead the board if guests counted, so Top's first place below
        // shows they do not.
        var guest = await server.RegisterGuestAsync();
        await server.InitialDataAsync(guest.UserToken!, stages: "f040099");

        var board = await server.PostAsync<SendDataResult>("Data/SendData",
            new SendDataInput { UserToken = tokens["Low"], IsLeaderboard = true, LastStages = "f040005" });

        var total = board.Leaderboard!;
        // TieOne has 12 + 8 = 20, level with TieTwo. Both rank second, and Low comes fourth
        // because three players are ahead of it.
        Assert.Equal([("Top", 1L, 30), ("TieOne", 2L, 20), ("TieTwo", 2L, 20), ("Low", 4L, 5)],
            total.TopUsersLeaderboard!.Select(u => (u.DisplayName!, u.Rank, u.Score)));
        Assert.Equal(4, total.UserRank);
        // The relative board is built around the caller: Low is last, so it shows the two just
        // above and leaves Top out.
        Assert.Equal([("TieOne", 2L), ("TieTwo", 2L), ("Low", 4L)], total.RelativeLeaderboard!.Select(u => (u.DisplayName!, u.Rank)));
        Assert.Equal([false, false, true], total.RelativeLeaderboard!.Select(u => u.IsUser));
        // nobody has played online: everyone shares first place there
        Assert.All(board.OnlineLeaderboard!.TopUsersLeaderboard!, u => Assert.Equal(1, u.Rank));

        // the initial data carries the same standing, for the menu's report card; a guest has no rank
        var low = await server.InitialDataAsync(tokens["Low"], stages: "f040005");
        var tie = await server.InitialDataAsync(tokens["TieTwo"], stages: "f040020");
        Assert.Equal((4L, 0, 0), (low.UserRank, low.OnlineMatchCount, low.OnlineWinCount));
        Assert.Equal(2L, tie.UserRank);
        Assert.Null((await server.InitialDataAsync(guest.UserToken!, stages: "f040099")).UserRank);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task InitialData_CarriesSettingsPresentsAndUpdateDemand(string backend)
    {
        await using var server = TestServer.Start(backend);
        string token = await server.SignUpAsync("Player");
        await server.Service<PresentStore>().CreateAsync(new ClientPresent { Title = "نوروز", Gift = 50, ShowCount = 2 });

        var data = await server.InitialDataAsync(token);
        Assert.Equal(["نوروز"], data.Presents!.Select(p => p.Title));
        Assert.Equal((50, 90), (data.OnlineConfig!.NormalFee, data.OnlineConfig.GameTime));
        Assert.True(data.OnlineConfig.VipRemaining > TimeSpan.Zero);

        // the operator raises the minimum version: the settings file is read again on its next change
        string file = Path.Combine(server.DataDirectory, "server-settings.json");
        // This replaces literal text: if the setting were written with other spacing or another
        // value, the file would stay as it was and the last assertion would fail.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"MinimumVersion\": 0", "\"MinimumVersion\": 2.5"));
        // A time five seconds ahead differs from the one already read, even if both writes fall
        // within the same tick of the file system.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
        var old = await server.InitialDataAsync(token);
        Assert.True(old is { HasError: true, Message: "ForceUpdate" });
    }
}
