/*
 * Accepts loopback connections in a background loop and serves each in a task of its own, so a
 * reply that never ends does not hold up the next connection. A serving task reads the whole
 * request, counts it, strips the /velmora prefix, asks Script for a Reply and acts it out. The
 * counters are written by several tasks and read by the test, hence the interlocked access.
 * Disposal cancels one shared token, which stops the accept loop and breaks off endless replies.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Game.Tests.Web;

/// <summary>
/// A real HTTP server on a loopback port that misbehaves as a broken or hostile game server would: an endless body,
/// a reset connection, a body dripped a byte at a time, or any status and body. One request per connection.
/// </summary>
public sealed class HostileServer : IAsyncDisposable
{
    public enum Act { Answer, EndlessBody, Reset, SlowDrip }

    public sealed record Reply(Act Act, string Body = "", int Status = 200)
    {
        public static Reply Ok(string body) => new(Act.Answer, body);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, so BaseUrl is meaningful only once the constructor
    /// has started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private int _requests;
    private long _bytesWritten;

    public HostileServer(Func<string, Reply> script)
    {
        // Set before the loop starts, because a connection may ask for its reply as soon as one is
        // accepted.
        Script = script;
        _listener.Start();
        _loop = AcceptAsync();
    }

    /// <summary>The reply for an endpoint path such as "/api/Account/Login".</summary>
    public Func<string, Reply> Script { get; }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/velmora";

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Body bytes the game let the server write before it stopped reading.</summary>
    public long BytesWritten => Interlocked.Read(ref _bytesWritten);

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket socket;
            try { socket = await _listener.AcceptSocketAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Deliberately not awaited, so the loop can accept again at once; ServeAsync disposes
            // the socket and handles its own hang-ups.
            _ = ServeAsync(socket);
        }
    }

    private async Task ServeAsync(Socket socket)
    {
        using (socket)
        await using (var stream = new NetworkStream(socket, ownsSocket: false))
        {
            try
            {
                string path = await ReadRequestAsync(stream);
                // Counted once the request has arrived in full and before the reply, so a
                // connection that is then reset still counts as one request.
                Interlocked.Increment(ref _requests);
                string endpoint = path.StartsWith("/velmora", StringComparison.Ordinal) ? path["/velmora".Length..] : path;
                await ActAsync(socket, stream, Script(endpoint));
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // the game hung up: what these cases are for
            }
        }
    }

    private async Task ActAsync(Socket socket, NetworkStream stream, Reply reply)
    {
        var token = _stop.Token;
        switch (reply.Act)
        {
            case Act.Reset:
                socket.LingerState = new LingerOption(true, 0); // close with RST instead of FIN
                socket.Close();
                return;
            case Act.Answer:
                byte[] body = Encoding.UTF8.GetBytes(reply.Body);
                await WriteHeadAsync(stream, reply.Status, body.Length);
                await stream.WriteAsync(body, token);
                Interlocked.Add(ref _bytesWritten, body.Length);
                return;
            case Act.EndlessBody:
                // Without a length, the body ends only when the connection closes, which the loop
                // below never does by itself.
                await WriteHeadAsync(stream, 200, null);
                byte[] chunk = Encoding.ASCII.GetBytes("{\"HasError\":false,\"Message\":\"" + new string('x', 64 * 1024));
                // Only an exception leaves this loop: the client hangs up or the token is
                // cancelled, and ServeAsync catches both.
                while (true)
                {
                    await stream.WriteAsync(chunk, token);
                    Interlocked.Add(ref _bytesWritten, chunk.Length);
                }
            case Act.SlowDrip:
                // Promises 4096 bytes but sends one every 100 ms, which would take nearly seven
                // minutes, so the client's own time limit has to end the call.
                await WriteHeadAsync(stream, 200, 4096);
                while (true)
                {
                    await stream.WriteAsync("{"u8.ToArray(), token);
                    Interlocked.Increment(ref _bytesWritten);
                    await Task.Delay(100, token);
                }
        }
    }

    private static async Task WriteHeadAsync(NetworkStream stream, int status, int? length)
    {
        string head = $"HTTP/1.1 {status} Hostile\r\nContent-Type: application/json\r\nConnection: close\r\n"
                      + (length is int n ? $"Content-Length: {n}\r\n" : "") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
    }

    /// <summary>Reads the request head and its body; returns the path.</summary>
    private async Task<string> ReadRequestAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        // Reading single bytes stops exactly at the blank line, so no part of the body is
        // swallowed with the head.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new IOException("closed before the request ended");
            head.Append((char)one[0]);
        }
        string[] lines = head.ToString().Split("\r\n");
        // A request without Content-Length gives 0, and the body loop is then skipped.
        int length = lines.Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        var body = new byte[length];
        int read = 0;
        while (read < length)
        {
            int n = await stream.ReadAsync(body.AsMemory(read), _stop.Token);
            if (n == 0) throw new IOException("closed inside the request body");
            read += n;
        }
        // The request line is method, path and version separated by spaces, so index 1 is the
        // path.
        return lines[0].Split(' ')[1];
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes first to release the pending accept; the token source is disposed last,
        // after the loop that uses it has ended.
        await _stop.CancelAsync();
        _listener.Stop();
        try { await _loop; } catch (OperationCanceledException) { }
        _stop.Dispose();
    }
}
