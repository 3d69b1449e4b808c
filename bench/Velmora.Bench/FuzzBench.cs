using Velmora.Server.Tests.Live;

namespace Velmora.Bench;

/// <summary>
/// The full fuzz run: 10 000 seeded malformed calls across every endpoint against the real server on loopback, on
/// SQLite and (when VELMORA_BENCH_POSTGRES or VELMORA_TEST_POSTGRES names a database) on PostgreSQL. Fails (exit
/// code 1) on any 500, unreadable answer or refused call that changed stored data. BENCH_FUZZ_REQUESTS and
/// BENCH_FUZZ_SEED change the count and seed; each database's run stops after ten minutes whatever the count.
/// </summary>
public static class FuzzBench
{
    public static int Run(TextWriter output) => RunAsync(output).GetAwaiter().GetResult();

    private static async Task<int> RunAsync(TextWriter output)
    {
        int requests = int.TryParse(Environment.GetEnvironmentVariable("BENCH_FUZZ_REQUESTS"), out int n) ? n : 10_000;
        int seed = int.TryParse(Environment.GetEnvironmentVariable("BENCH_FUZZ_SEED"), out int s) ? s : 2027;
        string? pg = Environment.GetEnvironmentVariable("VELMORA_BENCH_POSTGRES") ?? Environment.GetEnvironmentVariable("VELMORA_TEST_POSTGRES");
        int faults = 0;
        foreach (var (name, connection) in new[] { ("sqlite", (string?)null), ("postgres", pg) })
        {
            if (name == "postgres" && connection is null)
            {
                output.WriteLine("fuzz postgres: skipped (set VELMORA_BENCH_POSTGRES to a connection string)");
                continue;
            }
            await using var server = await FuzzServer.StartAsync(connection);
            var started = DateTime.UtcNow;
            var report = await Fuzzer.RunAsync(server, requests, seed, TimeSpan.FromMinutes(10));
            output.WriteLine($"fuzz {name}: {report} ({(DateTime.UtcNow - started).TotalSeconds:F0} s, seed {seed}, load average {ServerBench.LoadAverage()})");
            faults += report.Faults.Count;
        }
        return faults == 0 ? 0 : 1;
    }
}
