using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Velmora.Server.Hosting;

/// <summary>
/// The server's health address handed to the game as its connectivity check, built from settings only: a request's
/// Host header is the caller's to choose and must not be echoed back to other players. "PublicUrl" names the
/// address players reach (behind a proxy, or when listening on every interface); without it the address the
/// server listens on is used, so the embedded server on a free port answers its own check.
/// </summary>
public sealed class OwnAddress(IConfiguration configuration, IServer server, ILogger<OwnAddress> log)
{
    private string? healthUrl;

    public string HealthUrl => healthUrl ??= Build();

    private string Build()
    {
        if (configuration["PublicUrl"] is { Length: > 0 } configured) return configured.TrimEnd('/') + "/velmora/health";
        string? listening = server.Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault();
        if (listening is null || !Uri.TryCreate(listening.Replace("://+", "://0.0.0.0").Replace("://*", "://0.0.0.0"), UriKind.Absolute, out var uri))
            return "http://127.0.0.1/velmora/health";
        var builder = new UriBuilder(uri) { Path = "/velmora/health" };
        if (uri.Host is "0.0.0.0" or "[::]")
        {
            log.LogWarning("Listening on every interface without PublicUrl: the game's connectivity check names 127.0.0.1");
            builder.Host = "127.0.0.1";
        }
        return builder.Uri.ToString();
    }
}
