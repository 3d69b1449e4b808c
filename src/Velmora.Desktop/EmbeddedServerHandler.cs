using Velmora.Server;

namespace Velmora.Desktop;

/// <summary>
/// Sends the game's requests to its embedded server, which is still starting while the window opens: a request
/// made before the server listens waits for it (within the request's own time limit), then goes to the port it
/// took. A server that could not start fails each request as an unreachable server would, and the game plays on
/// with its local profile.
/// </summary>
public sealed class EmbeddedServerHandler(Task<GameServerHost> starting, HttpMessageHandler inner) : DelegatingHandler(inner)
{
    /// <summary>The address the game is given before the server has a port; requests to it go to the real one.</summary>
    public const string PendingAddress = "http://127.0.0.1/velmora";

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        GameServerHost server;
        try
        {
            server = await starting.WaitAsync(cancellationToken);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            throw new HttpRequestException($"The embedded game server did not start: {e.Message}", e);
        }
        if (request.RequestUri is { } uri)
        {
            var actual = new Uri(server.BaseUrl);
            request.RequestUri = new UriBuilder(uri) { Host = actual.Host, Port = actual.Port }.Uri;
        }
        return await base.SendAsync(request, cancellationToken);
    }
}
