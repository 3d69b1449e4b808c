/*
 * Seeds one PostgreSQL schema with players and sign-in tokens, then drives HTTP load at the server
 * processes that share it. RunAsync starts the first server, fills the database directly rather
 * than through the API, and runs LoadAsync against that server alone. It then starts the second
 * server and repeats the same load with the same tokens against both. The database is the state
 * the two runs share, so seeding has to finish before the first load. LoadAsync prints one line of
 * figures per run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Npgsql;
using Velmora.Server.Data;
using Velmora.Server.Tests.Live;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;

namespace Velmora.Bench;

/// <summary>
/// Throughput of one stand-alone server process against two on the same PostgreSQL database (VELMORA_BENCH_POSTGRES
/// or VELMORA_TEST_POSTGRES): 100 000 seeded players, 64 concurrent clients, each call sent to the servers in turn.
/// </summary>
public static class ManyServersBench
{
    private const int Players = 100_000, SignedIn = 2_000, Workers = 64;
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2), Measure = TimeSpan.FromSeconds(8);

    public static void Run(TextWriter output) => RunAsync(output).GetAwaiter().GetResult();

    private static async Task RunAsync(TextWriter output)
    {
        string? pg = Environment.GetEnvironmentVariable("VELMORA_BENCH_POSTGRES") ?? Environment.GetEnvironmentVariable("VELMORA_TEST_POSTGRES");
        // Without a connection string the bench reports the skip and returns normally, so Program
        // carries on with the next named bench.
        if (string.IsNullOrEmpty(pg))
        {
            output.WriteLine("servers: skipped (set VELMORA_BENCH_POSTGRES to a connection string)");
            return;
        }
        // two servers' pools together stay below PostgreSQL's 100 connections
        await using var schema = await PostgresSchema.CreateAsync(new NpgsqlConnectionStringBuilder(pg) { MaxPoolSize = 40 }.ToString(), "bench");
        string folder = Directory.CreateTempSubdirectory("velmora-servers-bench-").FullName;
        // Each server gets its own data directory under the temporary folder but the same
        // connection string, so the two meet only in the database.
        Task<ServerProcess> Start(string name) => ServerProcess.StartAsync(
            "--DataDirectory", Path.Combine(folder, name), "--Database", schema.ConnectionString, "--RateLimit:SignInPerMinute", "100000");

        await using var first = await Start("a");
        List<(string Token, string Stages)> tokens;
        // Scoped so that the bench's own database handle is disposed before any load is measured.
        await using (var database = Database.Open(schema.ConnectionString))
        {
            await BenchSeed.ResetAsync(database);
            await BenchSeed.PlayersAsync(database, Players);
            tokens = await BenchSeed.TokensAsync(database, new TokenStore(database), SignedIn, Players);
        }
        output.WriteLine($"servers: {Players:N0} players on one PostgreSQL database, {Workers} concurrent clients, {Measure.TotalSeconds:F0} s per run");
        // One connection per worker is allowed to each server, so no worker waits in the client
        // for a free connection.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Workers, UseCookies = false });
        await LoadAsync(output, "one server", http, [first], tokens);
        // Started only now, so that it takes no processor time or connections during the
        // one-server run.
        await using var second = await Start("b");
        await LoadAsync(output, "two servers", http, [first, second], tokens);
        // A folder that cannot be removed is left behind rather than failing a bench whose figures
        // are already printed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Leaderboard and initial-data calls, half each, spread over the servers in turn.</summary>
    private static async Task LoadAsync(TextWriter output, string label, HttpClient http, ServerProcess[] servers,
        List<(string Token, string Stages)> tokens)
    {
        // Serialized before the clock starts, two bodies per token: 2,000 tokens give 4,000
        // bodies.
        var bodies = tokens.SelectMany(t => new[]
        {
            ("Data/SendData", WebJson.Serialize(new SendDataInput { UserToken = t.Token, Version = 1, IsLeaderboard = true, LastStages = t.Stages, ClientCode = "bench" })),
            ("Data/GetInitialData", WebJson.Serialize(new GetInitialDataInput { UserToken = t.Token, Version = 1, Market = "cafebazaar", LastStages = t.Stages, ClientCode = "bench" })),
        }).ToArray();
        var latencies = new List<double>[Workers];
        long failures = 0, turn = 0;
        var measureFrom = DateTime.UtcNow + Warmup;
        var until = measureFrom + Measure;
        var tasks = Enumerable.Range(0, Workers).Select(w => Task.Run(async () =>
        {
            // Each worker fills its own list in its own slot, so latencies need no lock; the large
            // capacity avoids regrowth while measuring.
            var mine = latencies[w] = new List<double>(100_000);
            // Seeded by worker number, so both runs draw bodies in the same order.
            var random = new Random(w);
            while (DateTime.UtcNow < until)
            {
                var (path, body) = bodies[random.Next(bodies.Length)];
                // The counter is shared by all workers: with two servers, turns 1, 2, 3 go to
                // indexes 1, 0, 1; with one, the index is always 0.
                var server = servers[Interlocked.Increment(ref turn) % servers.Length];
                using var content = new StringContent(body, Encoding.UTF8, "application/json");
                long start = Stopwatch.GetTimestamp();
                using var response = await http.PostAsync($"{server.BaseUrl}/api/{path}", content);
                string text = await response.Content.ReadAsStringAsync();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // Failures are counted from the first call, warm-up included, and a failed call's
                // time still enters the latencies.
                if (response.StatusCode != HttpStatusCode.OK || text.Contains("\"HasError\":true")) Interlocked.Increment(ref failures);
                if (DateTime.UtcNow >= measureFrom) mine.Add(ms);
            }
        })).ToArray();
        await Task.WhenAll(tasks);
        // Sorted so percentiles can be read by index: of 80,000 samples, p50 is at 40,000 and p99
        // at 79,200, and the rate is 80,000 / 8 = 10,000 req/s.
        var all = latencies.SelectMany(l => l).Order().ToArray();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"servers: {label}: {all.Length / Measure.TotalSeconds:N0} req/s, p50 {all[all.Length / 2]:F2} ms, " +
            $"p99 {all[(int)(all.Length * 0.99)]:F2} ms, {failures} failed, load average {ServerBench.LoadAverage()}"));
    }
}
