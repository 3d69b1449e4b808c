/*
 * Pins down what callers see while the embedded server is starting, by handing the code a
 * `Task<GameServerHost>` that the test controls. One test leaves that task pending, one completes
 * it with a real server while a request is waiting, and one supplies a task that has already
 * failed.
 */
using System.Net;
using Velmora.Desktop.CommandLine;
using Velmora.Engine.Hosting;
using Velmora.Server;

namespace Velmora.Desktop.Tests.Server;

public class EmbeddedServerStartTests
{
    [Fact]
    public async Task The_game_gets_its_server_connection_while_the_server_is_still_starting()
    {
        string data = Directory.CreateTempSubdirectory("velmora-start-").FullName;
        var never = new TaskCompletionSource<GameServerHost>();

        await using var connection = ServerConnection.Open(new CommandLineOptions(), data, "1.0.0", new MainThreadQueue(), _ => { },
            _ => never.Task);

        Assert.NotNull(connection.EmbeddedStart);
        Assert.False(connection.EmbeddedStart.IsCompleted);
        // `connection` is disposed when the method ends, after this line, so the start task has
        // already ended by then.
        never.SetException(new IOException("stopped by the test"));
    }

    [Fact]
    public async Task A_request_made_before_the_server_listens_waits_for_it_and_reaches_it()
    {
        string data = Directory.CreateTempSubdirectory("velmora-start-").FullName;
        var starting = new TaskCompletionSource<GameServerHost>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var http = new HttpClient(new EmbeddedServerHandler(starting.Task, new HttpClientHandler()));

        var early = http.GetAsync(EmbeddedServerHandler.PendingAddress + "/health");
        // Gives a request that does not wait the time to finish or fail; without the pause the
        // next assertion could pass too early.
        await Task.Delay(200);
        Assert.False(early.IsCompleted);
        await using var server = await GameServerHost.StartAsync(data);
        starting.SetResult(server);

        var answer = await early.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // The request was sent to `PendingAddress`, so finding the real server's port here shows
        // that it was redirected.
        Assert.Equal(new Uri(server.BaseUrl).Port, answer.RequestMessage!.RequestUri!.Port);
    }

    [Fact]
    public async Task A_server_that_cannot_start_fails_requests_as_an_unreachable_server()
    {
        using var http = new HttpClient(new EmbeddedServerHandler(
            Task.FromException<GameServerHost>(new DllNotFoundException("libsqlite3")), new HttpClientHandler()));

        var failure = await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync(EmbeddedServerHandler.PendingAddress + "/health"));
        Assert.Contains("libsqlite3", failure.Message);
    }
}
