using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.Extensions.Configuration;
using Velmora.Server;
using Velmora.Server.Data;
using Velmora.Web.Helpers;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;

namespace Velmora.Bench;

/// <summary>
/// Leaderboard and initial-data calls through real HTTP on loopback against a server holding a million players,
/// on SQLite and (when VELMORA_BENCH_POSTGRES or VELMORA_TEST_POSTGRES names a database) on PostgreSQL. Beside
/// them, in the same run: the leaderboard call made naively (every rank counted row by row) over the same data,
/// the rank lookup the server makes against that count, and the board reads alone, one at a time and in parallel. BENCH_BOARDS_ONLY=1 stops before the HTTP part;
/// BENCH_SERVER_ONLY=sqlite or postgres measures one database.
/// </summary>
public static class ServerBench
{
    private const int Players = 1_000_000;
    private static readonly bool BoardsOnly = Environment.GetEnvironmentVariable("BENCH_BOARDS_ONLY") == "1";
    // "sqlite" or "postgres" measures that database alone
    private static readonly string? Only = Environment.GetEnvironmentVariable("BENCH_SERVER_ONLY");
    private const int SignedIn = 2_000;
    private const int Workers = 64;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2), Measure = TimeSpan.FromSeconds(8);

    public static void Run(TextWriter output)
    {
        // The server runs with the server garbage collector wherever it runs alone (the web SDK's default); a
        // bench process does not, so it measures in a child process that does, as the deployed server would.
        if (!System.Runtime.GCSettings.IsServerGC && Environment.GetEnvironmentVariable("DOTNET_gcServer") is null)
        {
            RunWithServerGc(output);
            return;
        }
        RunAsync(output).GetAwaiter().GetResult();
    }

    private static void RunWithServerGc(TextWriter output)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // started as "dotnet Velmora.Bench.dll": the child needs the assembly named; the app host knows it itself
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            start.ArgumentList.Add(typeof(ServerBench).Assembly.Location);
        start.ArgumentList.Add("server");
        start.Environment["DOTNET_gcServer"] = "1";
        using var child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line) output.WriteLine(line);
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"the server bench stopped with exit code {child.ExitCode}");
    }

    private static async Task RunAsync(TextWriter output)
    {
        output.WriteLine($"server: {Players:N0} players, {Workers} concurrent clients, {Measure.TotalSeconds:F0} s per call");
        if (Only is null or "sqlite") await RunBackendAsync(output, "sqlite", null);
        if (Only == "sqlite") return;
        string? pg = Environment.GetEnvironmentVariable("VELMORA_BENCH_POSTGRES") ?? Environment.GetEnvironmentVariable("VELMORA_TEST_POSTGRES");
        // the server and the naive baseline each keep a pool: together they stay below PostgreSQL's 100 connections
        if (!string.IsNullOrEmpty(pg)) await RunBackendAsync(output, "postgres", new Npgsql.NpgsqlConnectionStringBuilder(pg) { MaxPoolSize = 40 }.ToString());
        else output.WriteLine("postgres: skipped (set VELMORA_BENCH_POSTGRES to a connection string)");
    }

    private static async Task RunBackendAsync(TextWriter output, string name, string? connectionString)
    {
        string folder = Directory.CreateTempSubdirectory("velmora-server-bench-").FullName;
        try
        {
            // measured as a deployment runs it, not as the game embeds it for one player
            await using var host = await GameServerHost.StartAsDeploymentAsync(folder, 0, connectionString, CancellationToken.None);
            var database = (Database)host.Services.GetService(typeof(Database))!;
            var seedClock = Stopwatch.StartNew();
            await BenchSeed.ResetAsync(database);
            await BenchSeed.PlayersAsync(database, Players);
            var tokens = await BenchSeed.TokensAsync(database, (TokenStore)host.Services.GetService(typeof(TokenStore))!, SignedIn, Players);
            output.WriteLine($"{name}: seeded in {seedClock.Elapsed.TotalSeconds:F1} s");

            await RankLookupsAsync(output, name, database);
            if (BoardsOnly) return;
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Workers, UseCookies = false });
            Func<(string Token, string Stages), object> leaderboard =
                t => new SendDataInput { UserToken = t.Token, Version = 1, IsLeaderboard = true, LastStages = t.Stages, ClientCode = "bench" };
            await CallAsync(output, name, "SendData (leaderboards)", http, host.BaseUrl + "/api/Data/SendData", tokens, leaderboard);
            await CallAsync(output, name, "GetInitialData", http, host.BaseUrl + "/api/Data/GetInitialData", tokens,
                t => new GetInitialDataInput { UserToken = t.Token, Version = 1, Market = "cafebazaar", LastStages = t.Stages, ClientCode = "bench" });
            // last: the database may still be finishing its slow counts after the baseline's clients have given up
            await using (var naive = await NaiveBoardServer.StartAsync(database, 10, 2))
                await CallAsync(output, name, "SendData, naive baseline (every rank counted)", http, naive.BaseUrl + "/api/Data/SendData",
                    tokens, leaderboard);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The server's rank (two index range sums) against counting every row above the player.</summary>
    private static async Task RankLookupsAsync(TextWriter output, string name, Database database)
    {
        var random = new Random(7);
        await using var c = await database.ConnectAsync();
        async Task<(double Mean, long Check)> Time(int rounds, Func<int, Task<long>> rank)
        {
            long check = 0;
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < rounds; i++) check += await rank(random.Next(0, BenchSeed.MaxLevelScore));
            return (clock.Elapsed.TotalMilliseconds / rounds, check);
        }
        var fast = await Time(2000, s => ScoreBoard.RankOfScoreAsync(c, WireEnums.LeaderboardType.Total, s));
        var naive = await Time(20, async s => 1 + (await new Sql(c,
            "SELECT COUNT(*) FROM board_scores WHERE board = 0 AND score + 0 > @s").With("@s", s).ScalarAsync() ?? 0));
        // the per-player read of the three boards, with the shared top rows held as the server holds them
        var cache = new BoardCache(TimeProvider.System, new ConfigurationBuilder().Build());
        {
            var clock = Stopwatch.StartNew();
            await using var session = await database.OpenSessionAsync();
            for (int i = 0; i < 2000; i++) await ScoreBoard.ReadAllAsync(session, cache, 1 + random.Next(Players), 10, 2);
            output.WriteLine($"{name}: three boards read {clock.Elapsed.TotalMilliseconds / 2000 * 1000:F0} µs");
        }
        {
            var clock = Stopwatch.StartNew();
            int done = 0;
            await Parallel.ForAsync(0, 20000, new ParallelOptions { MaxDegreeOfParallelism = 15 }, async (i, _) =>
            {
                await using var own = await database.OpenSessionAsync();
                await ScoreBoard.ReadAllAsync(own, cache, 1 + Random.Shared.Next(Players), 10, 2);
                Interlocked.Increment(ref done);
            });
            output.WriteLine($"{name}: parallel three-board reads {done / clock.Elapsed.TotalSeconds:F0}/s");
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: rank lookup {fast.Mean * 1000:F0} µs (head counts) vs {naive.Mean * 1000:F0} µs (count every row), {naive.Mean / fast.Mean:F0}x"));
    }

    private static async Task CallAsync(TextWriter output, string name, string call, HttpClient http, string url,
        IReadOnlyList<(string Token, string Stages)> players, Func<(string Token, string Stages), object> message)
    {
        var bodies = players.Select(p => WebJson.Serialize(message(p))).ToArray();
        var latencies = new List<double>[Workers];
        long failures = 0;
        var until = DateTime.UtcNow + Warmup + Measure;
        var measureFrom = DateTime.UtcNow + Warmup;
        var tasks = Enumerable.Range(0, Workers).Select(w => Task.Run(async () =>
        {
            var mine = latencies[w] = new List<double>(100_000);
            var random = new Random(w);
            while (DateTime.UtcNow < until)
            {
                using var content = new StringContent(bodies[random.Next(bodies.Length)], Encoding.UTF8, "application/json");
                long start = Stopwatch.GetTimestamp();
                using var response = await http.PostAsync(url, content);
                string text = await response.Content.ReadAsStringAsync();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (response.StatusCode != HttpStatusCode.OK || text.Contains("\"HasError\":true")) Interlocked.Increment(ref failures);
                if (DateTime.UtcNow >= measureFrom) mine.Add(ms);
            }
        })).ToArray();
        // processor time per call (server and load generator together) holds steadier than the rate on a shared machine
        await Task.Delay(Warmup);
        var cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
        await Task.WhenAll(tasks);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuFrom;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        double p50 = all[all.Length / 2], p99 = all[(int)(all.Length * 0.99)];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: {call}: {all.Length / Measure.TotalSeconds:N0} req/s, p50 {p50:F2} ms, p99 {p99:F2} ms, " +
            $"{cpu.TotalMicroseconds / Math.Max(1, all.Length):F0} µs processor time per call, {failures} failed, load average {LoadAverage()}"));
    }

    /// <summary>The machine's one-minute load average, to read the figures by (other work on the machine slows them).</summary>
    internal static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
    }
}
