using Velmora.Server.Tests.Live;

namespace Velmora.Server.Tests;

/// <summary>
/// A short seeded fuzz run on every backend (the full run of 10 000 calls a database is the bench's "fuzz"):
/// no malformed call gets a 500, and none that is refused changes stored data.
/// </summary>
public class FuzzTests
{
    public static TheoryData<string> Backends() => TestServer.Backends();

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task MalformedCalls_GetNo500_AndRefusalsChangeNothing(string backend)
    {
        string? postgres = backend == "postgres" ? Environment.GetEnvironmentVariable(TestServer.PostgresVariable) : null;
        await using var server = await FuzzServer.StartAsync(postgres);

        var report = await Fuzzer.RunAsync(server, requests: 1500, seed: 15, timeLimit: TimeSpan.FromSeconds(40));

        Assert.True(report.Faults.Count == 0, report.ToString());
        Assert.True(report.Requests >= 500, report.ToString());
    }
}
