/*
 * Takes the place of the network below an HttpClient: each request is recorded, matched by path to
 * a scripted function, and answered, dropped or left hanging. Tests fill the script before sending
 * and read the recorded requests afterwards. Both collections are concurrent, since requests may
 * be handled on other threads than the test's.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Velmora.Game.Tests.Web;

/// <summary>A server inside the HTTP client that answers from a script and can misbehave: stay silent, fail, or answer garbage.</summary>
public sealed class ScriptedServer : HttpMessageHandler
{
    public sealed record Received(HttpMethod Method, string Path, string Body, string? ContentType, bool NoCache);

    /// <summary>A scripted reply: a status and body, silence, or a dropped connection.</summary>
    public sealed record Reply(HttpStatusCode Status, string Body, bool Silent = false, bool Drop = false)
    {
        public static Reply Ok(string body) => new(HttpStatusCode.OK, body);
        /// <summary>
        /// The status and body are never sent, because SendAsync waits for cancellation before it
        /// builds a response.
        /// </summary>
        public static readonly Reply Silence = new(HttpStatusCode.OK, "", Silent: true);
        public static readonly Reply Dropped = new(HttpStatusCode.OK, "", Drop: true);
    }

    private readonly ConcurrentQueue<Received> _received = new();

    /// <summary>Answer by endpoint path ("/api/Data/RedeemCode"); unscripted paths drop the connection.</summary>
    public ConcurrentDictionary<string, Func<Received, Reply>> Script { get; } = new();

    /// <summary>
    /// Each read copies the queue, so a list already taken does not grow with later requests.
    /// </summary>
    public IReadOnlyList<Received> Requests => _received.ToArray();

    /// <summary>The HTTP Date every reply carries, when set.</summary>
    public DateTimeOffset? Date { get; set; }

    public int Count => _received.Count;

    /// <summary>
    /// Answering an endpoint again replaces its earlier answer, and the current one serves every
    /// later request to it.
    /// </summary>
    public void Answer(string endpoint, string body) => Script[endpoint] = _ => Reply.Ok(body);

    public void Answer(string endpoint, Reply reply) => Script[endpoint] = _ => reply;

    public IEnumerable<Received> To(string endpoint) => Requests.Where(r => r.Path.EndsWith(endpoint, StringComparison.Ordinal));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        string path = request.RequestUri!.AbsolutePath;
        var received = new Received(request.Method, path, body, request.Content?.Headers.ContentType?.ToString(),
            request.Headers.CacheControl?.NoCache == true);
        // Recorded before the script is consulted, so dropped and silent requests are counted too.
        _received.Enqueue(received);
        // Script keys omit the base path: "/velmora/api/Data/RedeemCode" is looked up as
        // "/api/Data/RedeemCode", while the record keeps the full path.
        string endpoint = path.StartsWith("/velmora", StringComparison.Ordinal) ? path["/velmora".Length..] : path;
        var reply = Script.TryGetValue(endpoint, out var answer) ? answer(received) : Reply.Dropped;
        if (reply.Drop) throw new HttpRequestException("connection refused");
        // Ends only by cancellation, which throws, so no response is built after it.
        if (reply.Silent) await Task.Delay(Timeout.Infinite, cancellationToken);
        var response = new HttpResponseMessage(reply.Status) { Content = new StringContent(reply.Body, Encoding.UTF8, "application/json") };
        response.Headers.Date = Date;
        return response;
    }
}
