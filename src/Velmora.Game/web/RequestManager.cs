using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;

namespace Velmora.Game.Web;

/// <summary>
/// The one gateway to the game server. Stamps the envelope, posts the request as JSON and, once the exchange has
/// ended in any way, hands the request and the response (none on failure or time-out) to the handler on the main
/// thread. Keeps nothing between calls; several may be outstanding and their handlers run in the order they end.
/// </summary>
public sealed class RequestManager
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The longest answer taken in; the largest real one (the leaderboards) is a few kilobytes.</summary>
    public const int MaxAnswerBytes = 1024 * 1024;

    private readonly HttpClient _http;
    private readonly IReadOnlyList<WebServiceRepository> _table;
    private readonly Func<string?> _userToken;
    private readonly double _version;
    private readonly Action<Action> _toMainThread;
    private readonly TimeSpan _timeout;
    private int _outstanding;

    /// <param name="http">Shared client; its own time-out is ignored in favour of <paramref name="timeout"/>.</param>
    /// <param name="userToken">Read when each request leaves, so a token that arrived meanwhile is used.</param>
    /// <param name="toMainThread">Queues an action for the main thread (the engine's main-thread queue).</param>
    /// <param name="timeout">Limit for the whole exchange, body included.</param>
    public RequestManager(HttpClient http, WebServerAddress baseUrl, Func<string?> userToken, double version,
        Action<Action> toMainThread, TimeSpan? timeout = null)
    {
        _http = http;
        _table = WebServiceRepository.BuildTable(baseUrl);
        _userToken = userToken;
        _version = version;
        _toMainThread = toMainThread;
        _timeout = timeout ?? DefaultTimeout;
    }

    public double Version => _version;

    /// <summary>Exchanges sent whose handler has not yet run.</summary>
    public int Outstanding => Volatile.Read(ref _outstanding);

    /// <summary>The endpoint table, in its fixed order.</summary>
    public IReadOnlyList<WebServiceRepository> WebServicesUrls => _table;

    public WebServiceRepository? GetWebService(WebServiceRepository.WebServiceName name) =>
        _table.FirstOrDefault(e => e.webServiceName == name);

    public WebServiceRepository Endpoint(WebServiceRepository.WebServiceName name) =>
        GetWebService(name) ?? throw new ArgumentOutOfRangeException(nameof(name), name, "Not in the endpoint table.");

    /// <summary>Returns at once; <paramref name="onRequestFinished"/> runs exactly once, later, on the main thread.</summary>
    /// <param name="delay">Wait this long before sending (a retry's back-off); the exchange counts as outstanding meanwhile.</param>
    public void SendRequest(object input, WebServiceRepository webService, Action<object, ServerResponse?> onRequestFinished,
        TimeSpan delay = default)
    {
        if (input is BaseInput envelope)
        {
            // Whatever the caller put there: the server trusts only the current account and build.
            envelope.UserToken = _userToken();
            envelope.Version = _version;
        }
        string body = JsonSerializer.Serialize(input, input.GetType(), WebJson.Options);
        Interlocked.Increment(ref _outstanding);
        _ = ExchangeAsync(input, webService.Url, body, delay, onRequestFinished);
    }

    /// <summary>The "HasError" member of an answer, read as text: true, false or their text in any letter case.</summary>
    public static bool HasError(JsonElement resultJson)
    {
        if (resultJson.ValueKind != JsonValueKind.Object || !resultJson.TryGetProperty("HasError", out var member))
            throw new FormatException("The answer has no \"HasError\" member.");
        string text = member.ValueKind switch
        {
            JsonValueKind.True => bool.TrueString,
            JsonValueKind.False => bool.FalseString,
            JsonValueKind.String => member.GetString() ?? "",
            _ => member.GetRawText(),
        };
        return bool.TryParse(text.Trim(), out bool value)
            ? value
            : throw new FormatException("\"HasError\" is neither true nor false.");
    }

    /// <summary>The body, or null when it is longer than <see cref="MaxAnswerBytes"/>; reading stops at the cap.</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > MaxAnswerBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > MaxAnswerBytes) return null;
            kept.Write(chunk, 0, read);
        }
        return kept.ToArray();
    }

    private async Task ExchangeAsync(object input, string url, string body, TimeSpan delay,
        Action<object, ServerResponse?> onRequestFinished)
    {
        ServerResponse? response = null;
        try
        {
            if (delay > TimeSpan.Zero) await Task.Delay(delay).ConfigureAwait(false);
            using var timeout = new CancellationTokenSource(_timeout);
            using var request = new HttpRequestMessage(HttpMethod.Post, url);
            request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true, NoStore = true };
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var reply = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
            byte[]? bytes = await ReadCappedAsync(reply.Content, timeout.Token).ConfigureAwait(false);
            // an answer past the cap is no answer: a broken or hostile server cannot make the game hold it
            if (bytes is not null) response = new ServerResponse(reply.StatusCode, Encoding.UTF8.GetString(bytes), reply.Headers.Date);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException
                                      or InvalidOperationException)
        {
            // network failure, refusal, time-out: the handler sees no response and runs its failure path
        }
        _toMainThread(() =>
        {
            Interlocked.Decrement(ref _outstanding);
            onRequestFinished(input, response);
        });
    }
}
