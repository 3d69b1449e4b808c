/*
 * Checks what two server processes must share through the database and what each keeps to itself.
 * TwoServers creates a schema, a settings file and both processes, and its helpers take the server
 * to call, so a test can open something on one and finish it on the other. One test races match
 * results and gift codes across both and compares their leaderboards; the other shows that sign-in
 * limits are counted separately. Requests that must compete are started together and awaited with
 * Task.WhenAll.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Json;
using Velmora.Server.Online;
using Velmora.Server.Settings;
using Velmora.Server.Tests.Live;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

/// <summary>Two stand-alone server processes on one PostgreSQL database behave as one server.</summary>
public sealed class ManyServersTests
{
    /// <summary>
    /// Given to both servers as their leaderboard cache time and used again for the wait in the
    /// test, so the two stay in step.
    /// </summary>
    private const int CacheMilliseconds = 300;

    /// <summary>Two servers on a fresh schema, sharing one settings file (short matches, so results may come at once).</summary>
    private sealed class TwoServers : IAsyncDisposable
    {
        private readonly PostgresSchema schema;
        private readonly string folder;
        public ServerProcess A { get; }
        public ServerProcess B { get; }
        public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

        private TwoServers(PostgresSchema schema, string folder, ServerProcess a, ServerProcess b)
        {
            (this.schema, this.folder, A, B) = (schema, folder, a, b);
        }

        /// <summary>
        /// The high default keeps a test's own sign-ups clear of the limit; the rate limit test
        /// passes a small one.
        /// </summary>
        public static async Task<TwoServers> StartAsync(int signInsPerMinute = 1000)
        {
            var schema = await PostgresSchema.CreateAsync(Environment.GetEnvironmentVariable(TestServer.PostgresVariable)!, "many");
            string folder = Directory.CreateTempSubdirectory("velmora-many-").FullName;
            string settings = Path.Combine(folder, "server-settings.json");
            // The nested initializer changes GameTime on the Online object that GameSettings
            // already holds, so its other values keep their defaults.
            SettingsStore.Write(settings, new GameSettings { Online = { GameTime = 5 } });
            // Each server has a data directory of its own, while the database and the settings
            // file are common to both.
            Task<ServerProcess> Start(string name) => ServerProcess.StartAsync(
                "--DataDirectory", Path.Combine(folder, name), "--Database", schema.ConnectionString, "--Settings", settings,
                "--Leaderboard:CacheMilliseconds", CacheMilliseconds.ToString(CultureInfo.InvariantCulture),
                "--RateLimit:SignInPerMinute", signInsPerMinute.ToString(CultureInfo.InvariantCulture));
            // started together: the migrations take their turn under a lock
            var started = await Task.WhenAll(Start("a"), Start("b"));
            // WhenAll returns results in the order of its arguments, not of completion, so the
            // first is server "a".
            return new TwoServers(schema, folder, started[0], started[1]);
        }

        /// <summary>
        /// Returns the status without judging it, so that a test can expect a 429. The runtime type
        /// is passed along because the input is declared as object.
        /// </summary>
        public async Task<(HttpStatusCode Status, T Answer)> PostAsync<T>(ServerProcess server, string path, object input)
        {
            using var response = await Http.PostAsync($"{server.BaseUrl}/api/{path}", JsonContent.Create(input, input.GetType(), options: WebJson.Options));
            string body = await response.Content.ReadAsStringAsync();
            return (response.StatusCode, WebJson.Deserialize<T>(body)!);
        }

        /// <summary>
        /// Insists on HTTP 200 but leaves HasError to the caller, since the game's own refusals
        /// also arrive with a 200.
        /// </summary>
        public async Task<T> CallAsync<T>(ServerProcess server, string path, object input) where T : BaseResult
        {
            var (status, answer) = await PostAsync<T>(server, path, input);
            Assert.True(status == HttpStatusCode.OK, $"{path}: {status}\n{server.Output}");
            return answer;
        }

        /// <summary>
        /// Registers a guest under a unique name and then gives it the wanted name and password.
        /// The guest's token is returned because it stays valid after the renaming.
        /// </summary>
        public async Task<string> SignUpAsync(ServerProcess server, string name)
        {
            var guest = await CallAsync<RegisterResult>(server, "Account/Register",
                new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1, ClientCode = "c" });
            var named = await CallAsync<UpdateUserResult>(server, "Account/UpdateUser",
                new UpdateUserInput { UserToken = guest.UserToken, UserName = name, Password = "secret", ReferralCode = "", DeviceId = "d-" + name });
            Assert.False(named.HasError, named.Message);
            return guest.UserToken!;
        }

        /// <summary>A gift code made on the shared database, as the admin command makes it.</summary>
        public async Task CreateCodeAsync(string code, int uses)
        {
            // Writes to the schema directly, past both servers, so neither is told of the new
            // code. The code is worth 50 coins.
            await using var database = Data.Database.Open(schema.ConnectionString);
            await new Data.GiftCodeStore(database).CreateAsync(code, 50, uses, null);
        }

        /// <summary>
        /// The servers stop first, because they work in the schema and the folder that are removed
        /// after them.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            Http.Dispose();
            await A.DisposeAsync();
            await B.DisposeAsync();
            await schema.DisposeAsync();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { /* left to the temp folder's clean-up */ }
        }
    }

    /// <summary>
    /// The phases share one pair of servers and build on each other: players signed up for the gift
    /// codes ask for the boards at the end.
    /// </summary>
    [PostgresFact]
    public async Task TwoServers_SettleAMatchOnce_PayACodeOnce_AndAgreeOnBoards()
    {
        await using var servers = await TwoServers.StartAsync();
        var (a, b) = (servers.A, servers.B);

        // a match opened on one server and sent to both settles once
        string duelist = await servers.SignUpAsync(a, "Duelist");
        // Puts a second account in the shared database, so there is someone other than Duelist to
        // be drawn.
        await servers.SignUpAsync(b, "Rival");
        var match = await servers.CallAsync<GetOpponentResult>(a, "Online/GetOpponent",
            new GetOpponentInput { UserToken = duelist, Version = 1, LastCoins = 1000 });
        Assert.False(match.HasError, match.Message);
        var ring = match.Levels![0];
        var logs = new List<CookieAnswerLog> { new() { UserAnswer = ring.DummyAnswers![0], LevelId = ring.LevelId, IsCorrect = true, AnswerTime = "1.50" } };
        // The log is encrypted under this match's key, since a text made with another key does not
        // decrypt.
        string data = MatchCipher.Encrypt(WebJson.Serialize(new OnlineData { UserLogs = logs }), match.Key!);
        await Task.Delay(TimeSpan.FromSeconds(2.5)); // the match's five seconds, less the early slack
        // Eight copies of the same result are in flight together, four to each server: even
        // numbers go to B, odd ones to A.
        var results = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => servers.CallAsync<SendOnlineDataResult>(
            i % 2 == 0 ? b : a, "Online/SendOnlineData", new SendOnlineDataInput { UserToken = duelist, Version = 1, Data = data })));
        Assert.Single(results, r => !r.HasError);
        var board = await servers.CallAsync<SendDataResult>(b, "Data/SendData", new SendDataInput { UserToken = duelist, IsLeaderboard = true });
        // Read from B although the match was opened on A. One match and one win show that the
        // seven refused copies left no trace in the counts.
        Assert.Equal((1, 1), (board.OnlineMatchCount, board.OnlineWinCount));

        // a single-use code asked for on both servers at once pays once; so does one player asking again and again
        var players = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => servers.SignUpAsync(i % 2 == 0 ? a : b, "Gift" + i)));
        await servers.CreateCodeAsync("ONCE", 1);
        await servers.CreateCodeAsync("MANY", 1000);
        // Each token is used on the server that did not issue it. The code was created as "ONCE"
        // and is sent in lower case, so letter case must not matter.
        var once = await Task.WhenAll(players.Select((token, i) => servers.CallAsync<RedeemCodeResult>(i % 2 == 0 ? b : a,
            "Data/RedeemCode", new RedeemCodeInput { UserToken = token, Code = "once" })));
        Assert.Single(once, r => !r.HasError);
        // With 1000 uses for 30 requests the code cannot run out, so the refusals must come from
        // the rule of once per account, as the message check confirms.
        var many = await Task.WhenAll(Enumerable.Range(0, 30).Select(i => servers.CallAsync<RedeemCodeResult>(i % 2 == 0 ? b : a,
            "Data/RedeemCode", new RedeemCodeInput { UserToken = players[1], Code = "many" })));
        Assert.Single(many, r => !r.HasError);
        Assert.All(many.Where(r => r.HasError), r => Assert.Equal("DuplicateCode", r.Message));

        // a score reported to one server is on the other's board once its cached copy is older than its cache time
        string climber = await servers.SignUpAsync(a, "Climber");
        // Makes B build its board before the score below is reported to A, so B has an older copy
        // to outgrow.
        await servers.CallAsync<SendDataResult>(b, "Data/SendData", new SendDataInput { UserToken = climber, IsLeaderboard = true });
        await servers.CallAsync<GetInitialDataResult>(a, "Data/GetInitialData",
            new GetInitialDataInput { UserToken = climber, Version = 1, LastStages = "f040099" });
        // 300 + 200 = 500 ms, comfortably past the age at which a cached board is renewed.
        await Task.Delay(CacheMilliseconds + 200);
        // The same player asks on both servers, so nothing that depends on who is asking can make
        // the boards differ.
        var onA = await servers.CallAsync<SendDataResult>(a, "Data/SendData", new SendDataInput { UserToken = players[2], IsLeaderboard = true });
        var onB = await servers.CallAsync<SendDataResult>(b, "Data/SendData", new SendDataInput { UserToken = players[2], IsLeaderboard = true });
        Assert.Equal(WebJson.Serialize(onA.Leaderboard), WebJson.Serialize(onB.Leaderboard));
        Assert.Contains("Climber", WebJson.Serialize(onB.Leaderboard));
    }

    [PostgresFact]
    public async Task RateLimits_HoldPerServer()
    {
        const int limit = 4;
        await using var servers = await TwoServers.StartAsync(signInsPerMinute: limit);
        // The account does not exist, yet such a refusal still comes with status 200, so a 429 can
        // be put down to the limit alone.
        async Task<HttpStatusCode> LoginAsync(ServerProcess server) => (await servers.PostAsync<LoginResult>(server, "Account/Login",
            new LoginInput { UserName = "Nobody", Password = "secret", Version = 1 })).Status;

        var onA = new List<HttpStatusCode>();
        // Runs from 0 to limit inclusive, which is five calls: four within the limit and one over
        // it.
        for (int i = 0; i <= limit; i++) onA.Add(await LoginAsync(servers.A));
        var onB = await LoginAsync(servers.B);

        // the window is counted by each server alone: the other still has its own
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, limit), HttpStatusCode.TooManyRequests], onA);
        Assert.Equal(HttpStatusCode.OK, onB);
    }
}
