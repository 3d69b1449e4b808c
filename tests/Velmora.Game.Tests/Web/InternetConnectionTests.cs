/*
 * Checks the connection test against a real HTTP listener on the local machine. The constructor
 * starts the listener and a background loop that answers with the status named in the address.
 * Some tests await the check directly; the others set CheckUrl in the static initial data and
 * drain a queue until an action has run on the test's own thread.
 */
using System.Net;
using System.Net.Sockets;
using Velmora.Engine.Hosting;
using Velmora.Game.Device;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Web;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Web;

[Collection(GameManagerCollection.Name)]
public sealed class InternetConnectionTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _root;
    private readonly MainThreadQueue _mainThread = new();
    /// <summary>
    /// Has a queue of its own, which no test drains; the test of the actions builds a second
    /// connection on _mainThread.
    /// </summary>
    private readonly InternetConnection _connection = new(InternetConnection.CreateHttpClient(), new MainThreadQueue());

    public InternetConnectionTests()
    {
        int port = FreePort();
        _root = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_root);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public void Dispose()
    {
        // Closing the listener makes the waiting GetContextAsync throw, which ends the serving
        // loop. The static result is then reset, so that this test's CheckUrl does not reach
        // others.
        _listener.Close();
        InitialDataWebServices.result = new GetInitialDataResult();
    }

    /// <summary>Answers "/status/NNN" with that status.</summary>
    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            int status = int.Parse(context.Request.Url!.Segments[^1], System.Globalization.CultureInfo.InvariantCulture);
            context.Response.StatusCode = status;
            // The target would answer 200, so a client that followed the redirect would report
            // true and fail the test.
            if (status == 301) context.Response.RedirectLocation = _root + "status/200";
            context.Response.Close();
        }
    }

    /// <summary>
    /// Port 0 lets the system pick an unused port. The socket is closed on return, so the number
    /// serves for the listener or as an address where nobody answers.
    /// </summary>
    private static int FreePort()
    {
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    [Theory]
    [InlineData("status/200", true)]
    [InlineData("status/301", false)] // a moved address is not followed
    [InlineData("status/404", false)]
    [InlineData("status/500", false)]
    public async Task CheckConnection_IsTrueOnlyFor200(string path, bool expected) =>
        Assert.Equal(expected, await _connection.CheckConnectionAsync(_root + path));

    [Fact]
    public async Task CheckConnection_WithNothingListening_IsFalse() =>
        Assert.False(await _connection.CheckConnectionAsync($"http://127.0.0.1:{FreePort()}/"));

    [Theory]
    [InlineData("status/200", "success")]
    [InlineData("status/404", "failed")]
    [InlineData("closed", "failed")]
    [InlineData("not an address", "failed")]
    public void HasOnlineConnection_RunsExactlyOneActionOnTheMainThread(string target, string expected)
    {
        // "not an address" is passed on unchanged, so a malformed address must end in the failed
        // action and not in an exception.
        string url = target switch
        {
            "closed" => $"http://127.0.0.1:{FreePort()}/",
            "not an address" => target,
            _ => _root + target,
        };
        InitialDataWebServices.result = new GetInitialDataResult { OnlineConfig = new OnlineConfig { CheckUrl = url } };
        var connection = new InternetConnection(InternetConnection.CreateHttpClient(), _mainThread);
        var ran = new List<(string, int)>();
        int mainThread = Environment.CurrentManagedThreadId;

        connection.HasOnlineConnection(() => ran.Add(("success", Environment.CurrentManagedThreadId)),
            () => ran.Add(("failed", Environment.CurrentManagedThreadId)));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Queued actions run inside Drain, on this thread. The deadline of ten seconds keeps a
        // missing action from hanging the test.
        while (ran.Count == 0 && DateTime.UtcNow < deadline) { Thread.Sleep(2); _mainThread.Drain(); }
        // Waits and drains once more, so that a wrongly queued second action would still land in
        // the list and break the comparison.
        Thread.Sleep(20);
        _mainThread.Drain();

        Assert.Equal([(expected, mainThread)], ran);
    }
}
