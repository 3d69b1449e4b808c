/*
 * Tests how the server is hosted: its addresses, logging, file modes, SQLite memory, admin
 * commands, health check, metrics and sign-in limit. GameServerHost starts the embedded server,
 * ServerApp.Build makes the app from command-line arguments, and TestServer serves where neither
 * matters. Most tests start one of these, call it over HTTP or take a service from it, and assert
 * on the answer. No state is shared between tests: files go to temporary folders or to the test
 * server's own data directory.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Server.Data;
using Velmora.Server.Hosting;
using Velmora.Server.Admin;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

public class HostingTests
{
    [Fact]
    public async Task EmbeddedHost_ServesOnLoopbackWithItsDatabaseInTheDataDirectory()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-embedded-").FullName;
        // The block closes the host before the files are looked for below, so they must outlast
        // it.
        await using (var host = await GameServerHost.StartAsync(folder))
        {
            // The port is not checked, as the test does not choose it.
            Assert.StartsWith("http://127.0.0.1:", host.BaseUrl);
            Assert.EndsWith("/velmora", host.BaseUrl);
            using var http = new HttpClient();
            var response = await http.PostAsync(host.BaseUrl + "/api/Account/Register", JsonContent.Create(
                new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1 }, options: WebJson.Options));
            var answer = WebJson.Deserialize<RegisterResult>(await response.Content.ReadAsStringAsync())!;
            // The server's message is given as the assertion text, so a refusal shows its reason
            // in the test output.
            Assert.False(answer.HasError, answer.Message);
            // the connectivity check the game runs before a match must reach this very server
            var data = await http.PostAsync(host.BaseUrl + "/api/Data/GetInitialData", JsonContent.Create(
                new GetInitialDataInput { UserToken = answer.UserToken, Version = 1 }, options: WebJson.Options));
            string checkUrl = WebJson.Deserialize<GetInitialDataResult>(await data.Content.ReadAsStringAsync())!.OnlineConfig!.CheckUrl!;
            Assert.Equal(host.BaseUrl + "/health", checkUrl);
            Assert.True((await http.GetAsync(checkUrl)).IsSuccessStatusCode);
        }
        Assert.True(File.Exists(Path.Combine(folder, "velmora.db")));
        Assert.True(File.Exists(Path.Combine(folder, "server-settings.json")));
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--Logging:LogLevel:Default", "Information" }, true)]
    public async Task RequestLines_AreOffByDefault_AndCanBeTurnedOn(string[] args, bool requestLines)
    {
        var folder = Directory.CreateTempSubdirectory("velmora-logs-").FullName;
        // The app is built but never started: the log filters can be asked directly, without
        // sending a request.
        await using var app = Hosting.ServerApp.Build([.. args, "--DataDirectory", folder]);
        var logs = app.Services.GetRequiredService<ILoggerFactory>();

        // ASP.NET Core writes its line for each request under this category at Information, so
        // whether that level is enabled decides if the lines appear.
        Assert.Equal(requestLines, logs.CreateLogger("Microsoft.AspNetCore.Hosting.Diagnostics").IsEnabled(LogLevel.Information));
        // Errors must stay on in both cases; quieting the request lines may not silence them.
        Assert.True(logs.CreateLogger("Velmora.Server.Hosting.MessageGuard").IsEnabled(LogLevel.Error));
    }

    [Fact]
    public async Task CheckUrl_ComesFromSettings_NeverFromTheHostHeader()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-host-").FullName;
        await using var host = await GameServerHost.StartAsync(folder);
        using var http = new HttpClient();
        var registered = await http.PostAsync(host.BaseUrl + "/api/Account/Register", JsonContent.Create(
            new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1 }, options: WebJson.Options));
        string token = WebJson.Deserialize<RegisterResult>(await registered.Content.ReadAsStringAsync())!.UserToken!;

        using var request = new HttpRequestMessage(HttpMethod.Post, host.BaseUrl + "/api/Data/GetInitialData")
        {
            Content = JsonContent.Create(new GetInitialDataInput { UserToken = token, Version = 1 }, options: WebJson.Options),
        };
        // The request still goes to the real address and only the header lies; an address built
        // from the header would name this host instead.
        request.Headers.Host = "evil.example";
        var data = await http.SendAsync(request);
        string checkUrl = WebJson.Deserialize<GetInitialDataResult>(await data.Content.ReadAsStringAsync())!.OnlineConfig!.CheckUrl!;
        Assert.Equal(host.BaseUrl + "/health", checkUrl);

        // The setting ends in a slash and the expected address has a single one before "velmora",
        // so the two parts must be joined without doubling it.
        await using var behindProxy = TestServer.Start(settings: new Dictionary<string, string> { ["PublicUrl"] = "https://velmora.example/" });
        string other = await behindProxy.SignUpAsync("Sara");
        Assert.Equal("https://velmora.example/velmora/health", (await behindProxy.InitialDataAsync(other)).OnlineConfig!.CheckUrl);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task StandaloneServer_KeepsItsFilesToItsOwner(bool leftReadableBefore)
    {
        // Unix file modes do not exist on Windows and reading them throws there, so the test
        // passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        // The "data" folder does not exist yet, so in the first case the server has to create it
        // and its mode can be checked at the end.
        var folder = Path.Combine(Directory.CreateTempSubdirectory("velmora-modes-").FullName, "data");
        if (leftReadableBefore)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "velmora.db"), []);
            // The bits are rw-r--r--, readable by everyone. SQLite takes an empty file as a new
            // database, so the server keeps using this one and has to tighten its mode.
            File.SetUnixFileMode(Path.Combine(folder, "velmora.db"), (UnixFileMode)0b110_100_100);
        }
        await using (var host = await GameServerHost.StartAsync(folder))
        {
            using var http = new HttpClient();
            var response = await http.PostAsync(host.BaseUrl + "/api/Account/Register", JsonContent.Create(
                new RegisterInput { UserName = "User@" + Guid.NewGuid(), Password = "123", Version = 1 }, options: WebJson.Options));
            Assert.True(response.IsSuccessStatusCode);

            // a connection of its own holds the journal files open: another test's pool clearing may close the server's
            await using var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "velmora.db")};Pooling=False");
            await reader.OpenAsync();
            await using (var count = reader.CreateCommand())
            {
                count.CommandText = "SELECT COUNT(*) FROM accounts";
                // Opening alone touches little in SQLite; a query on a real table makes this
                // connection use the journal files too.
                await count.ExecuteScalarAsync();
            }
            // SQLite itself makes the -wal and -shm files and removes them when the last
            // connection closes, so they are checked while the host and the reader are still open.
            string[] files = ["velmora.db", "velmora.db-wal", "velmora.db-shm", "server-settings.json"];
            foreach (string f in files)
            {
                Assert.True(File.Exists(Path.Combine(folder, f)), f);
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, f)));
            }
        }
        // The bits are rwx------. Only a folder the server made is checked; for one that existed
        // before, the test asks nothing of the mode.
        if (!leftReadableBefore) Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
    }

    [Fact]
    public async Task SqliteMemory_IsSmallForTheEmbeddedFile_AndADeploymentKeepsItsOwn()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-tuning-").FullName;
        await using var embedded = await GameServerHost.StartAsync(folder);
        await using var deployment = TestServer.Start();
        await using var tuned = TestServer.Start(settings: new Dictionary<string, string> { ["Sqlite:MemoryMapBytes"] = "4096" });

        // A negative cache_size counts KiB, so -512 is half a megabyte; a map size of 0 turns
        // memory mapping off.
        Assert.Equal((0L, -512L), await MemoryOfAConnection(embedded.Services.GetRequiredService<Database>()));
        // 1L << 30 is one GiB of mapped memory.
        Assert.Equal((1L << 30, -2000L), await MemoryOfAConnection(deployment.Service<Database>()));  // SQLite's own cache
        Assert.Equal(4096L, (await MemoryOfAConnection(tuned.Service<Database>())).Map);
    }

    private static async Task<(long? Map, long? Cache)> MemoryOfAConnection(Database database)
    {
        await using var connection = await database.ConnectAsync();
        return (await new Sql(connection, "PRAGMA mmap_size").ScalarAsync(), await new Sql(connection, "PRAGMA cache_size").ScalarAsync());
    }

    [Fact]
    public async Task AdminCommand_CreatesCodesAndSetsTheOnlineSettings()
    {
        await using var server = TestServer.Start();
        // The commands work on the running server's own directory, so they change the database and
        // the settings file it uses.
        string[] where = ["--DataDirectory", server.DataDirectory];
        var output = new StringWriter();

        int code = await AdminCommand.RunAsync([.. where, "giftcode", "--code", "yalda", "--coins", "75"], output, output);
        int config = await AdminCommand.RunAsync([.. where, "config", "Online.NormalFee=35", "Online.NormalText=عادی", "Activator=true"], output, output);
        int bad = await AdminCommand.RunAsync([.. where, "config", "Online.NoSuchThing=1"], output, output);
        // The name is known but the value is no number. The command must fail and leave the
        // setting alone, which the 100 for ProFee confirms below.
        int badValue = await AdminCommand.RunAsync([.. where, "config", "Online.ProFee=lots"], output, output);
        // Moved ahead so that the running server sees the file as changed and reads it again, even
        // if the commands wrote it within the same tick.
        File.SetLastWriteTimeUtc(Path.Combine(server.DataDirectory, "server-settings.json"), DateTime.UtcNow.AddSeconds(5));

        // The return values serve as exit codes: 0 for done, 1 for a name or value that was
        // refused.
        Assert.Equal((0, 0, 1, 1), (code, config, bad, badValue));
        string token = await server.SignUpAsync("Admin");
        var redeemed = await server.PostAsync<RedeemCodeResult>("Data/RedeemCode", new RedeemCodeInput { UserToken = token, Code = "YALDA" });
        var data = await server.InitialDataAsync(token);
        Assert.Equal(75, redeemed.Coins);
        Assert.Equal((35, "عادی", true, 100), (data.OnlineConfig!.NormalFee, data.OnlineConfig.NormalText, data.Activator, data.OnlineConfig.ProFee));
    }

    [Fact]
    public async Task Health_SaysWhetherTheDatabaseAnswers()
    {
        await using var server = TestServer.Start();
        var up = await server.Http.GetAsync("/health");
        Assert.Equal(HttpStatusCode.OK, up.StatusCode);
        Assert.Contains("reachable", await up.Content.ReadAsStringAsync());

        // nothing listens on port 1: the check must answer 503 quickly, not hang or throw
        await using var nowhere = Database.Open("Host=127.0.0.1;Port=1;Username=velmora;Password=x;Timeout=2");
        // Called directly, because the check takes the database as an argument and can be given a
        // dead one without starting a server on it. The two-second connection timeout bounds the
        // wait.
        var down = await HealthCheck.AnswerAsync(nowhere, NullLoggerFactory.Instance, CancellationToken.None);
        Assert.Equal(StatusCodes.Status503ServiceUnavailable, Assert.IsType<JsonHttpResult<HealthCheck.HealthAnswer>>(down).StatusCode);
    }

    [Theory]
    [InlineData(false, HttpStatusCode.NotFound)]
    [InlineData(true, HttpStatusCode.OK)]
    public async Task Metrics_AreScrapedOnlyWhenASettingTurnsThemOn(bool enabled, HttpStatusCode expected)
    {
        var settings = new Dictionary<string, string> { ["Metrics:Prometheus"] = enabled ? "true" : "false" };
        await using var server = TestServer.Start(settings: settings);
        // The duration metric needs a finished request before it has anything to report, so one is
        // made ahead of the scrape.
        await server.Http.GetAsync("/health");

        var scrape = await server.Http.GetAsync("/metrics");
        Assert.Equal(expected, scrape.StatusCode);
        if (enabled) Assert.Contains("http_server_request_duration_seconds", await scrape.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// With a limit of two a minute and an unknown proxy, all four logins count against the proxy's
    /// address, so the third and fourth get 429. With a known one, the player ending in .5 uses up
    /// two and is refused the third, while .6 has a count of its own and gets 200.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 200, 200, 429, 429 })]
    [InlineData(true, new[] { 200, 200, 429, 200 })]
    public async Task SignInLimit_CountsForwardedPlayersApartOnlyBehindAKnownProxy(bool proxyKnown, int[] expected)
    {
        string folder = Directory.CreateTempSubdirectory("velmora-proxy-").FullName;
        // Port 0 lets the system pick a free port, so the address can be read only after the
        // start.
        string[] args = ["--urls", "http://127.0.0.1:0", "--DataDirectory", folder, "--RateLimit:SignInPerMinute", "2",
            "--Logging:LogLevel:Default", "Warning", .. proxyKnown ? new[] { "--ReverseProxy:KnownProxies", "127.0.0.1" } : []];
        await using var app = ServerApp.Build(args);
        await app.StartAsync();
        string address = app.Urls.First();
        using var http = new HttpClient();

        var statuses = new List<int>();
        // three logins of one player, then one of another, all through the same proxy (this test)
        foreach (string player in new[] { "203.0.113.5", "203.0.113.5", "203.0.113.5", "203.0.113.6" })
        {
            using var login = new HttpRequestMessage(HttpMethod.Post, address + "/velmora/api/Account/Login")
            {
                Content = new StringContent("""{"UserName":"a","Password":"b","Version":1,"ClientCode":null}""", System.Text.Encoding.UTF8, "application/json"),
            };
            login.Headers.Add("X-Forwarded-For", player);
            // Nobody has signed up here, yet the expected status is 200: a failed login is told in
            // the answer's body, and 429 comes from the limit alone.
            statuses.Add((int)(await http.SendAsync(login)).StatusCode);
        }
        await app.StopAsync();

        Assert.Equal(expected, statuses);
    }
}
