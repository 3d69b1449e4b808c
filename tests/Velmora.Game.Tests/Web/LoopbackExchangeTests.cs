/*
 * Drives one redeem-code request through the real client to an HttpListener and checks both what
 * arrives and what the caller gets back. The test plays both sides in turn: it sends, accepts the
 * request as the server, replies, then drains the MainThreadQueue until the handler has stored the
 * response. Draining is part of the exchange, since the client hands its handler to that queue.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velmora.Engine.Hosting;
using Velmora.Game.Web;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Tests.Web;

/// <summary>One exchange over real HTTP on this machine, to see the request as a server receives it.</summary>
public sealed class LoopbackExchangeTests : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _base;

    public LoopbackExchangeTests()
    {
        // Port 0 makes the system pick a free port, which the listener needs as a number in its
        // prefix. The probe has to stop first, or the listener could not bind the same port.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _base = $"http://127.0.0.1:{port}/velmora";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
    }

    public void Dispose() => _listener.Close();

    [Fact]
    public async Task Request_ArrivesAsAnUncachedUtf8JsonPost_AndTheAnswerComesBackOnTheMainThread()
    {
        var queue = new MainThreadQueue();
        var requests = new RequestManager(new HttpClient(), WebServerAddress.Create(_base), () => "tok", 2.0, queue.Enqueue);
        ServerResponse? response = null;
        requests.SendRequest(new RedeemCodeInput { Code = "کد‌هدیه" }, requests.Endpoint(WebServiceRepository.WebServiceName.RedeemCode),
            (_, r) => response = r);

        var context = await _listener.GetContextAsync();
        string body = await new StreamReader(context.Request.InputStream, Encoding.UTF8).ReadToEndAsync();
        var seen = (context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType,
            context.Request.Headers["Cache-Control"]);
        byte[] reply = Encoding.UTF8.GetBytes("""{"HasError":false,"Coins":30,"Message":"موفق"}""");
        context.Response.ContentType = "application/json";
        await context.Response.OutputStream.WriteAsync(reply);
        context.Response.Close();

        // Polls for at most ten seconds, so a lost answer ends in a failed assertion and not in a
        // hang.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (response is null && DateTime.UtcNow < deadline) { await Task.Delay(2); queue.Drain(); }

        Assert.Equal(("POST", "/velmora/api/Data/RedeemCode", "application/json"), (seen.HttpMethod, seen.AbsolutePath, seen.ContentType));
        Assert.Contains("no-cache", seen.Item4);
        // Exact text pins the member order, the unescaped Persian letters, the token taken from
        // the delegate and 2.0 written as 2.
        Assert.Equal("""{"Code":"کد‌هدیه","UserToken":"tok","Version":2}""", body);
        var answer = WebAnswer.Read<RedeemCodeResult>(response);
        Assert.Equal((WebAnswerKind.Ok, 30, "موفق"), (answer.Kind, answer.Result!.Coins, answer.Message));
    }
}
