using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Velmora.Server.Hosting;

/// <summary>
/// Behind a reverse proxy every request arrives from the proxy's address, so per-player limits would count all
/// players as one. The proxies named in "ReverseProxy:KnownProxies" (comma-separated addresses) are believed when
/// they name the player's address in X-Forwarded-For; nobody else is, so a player cannot dodge a limit by sending
/// the header themselves.
/// </summary>
public static class TrustedProxies
{
    public const string Setting = "ReverseProxy:KnownProxies";

    /// <summary>The forwarding options for the configured proxies, or null when none are configured.</summary>
    public static ForwardedHeadersOptions? From(IConfiguration configuration)
    {
        string? listed = configuration[Setting];
        if (string.IsNullOrWhiteSpace(listed)) return null;
        var options = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto,
            ForwardLimit = 1,
        };
        // the defaults trust loopback; only the listed proxies are trusted here
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (string entry in listed.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!IPAddress.TryParse(entry, out var address))
                throw new InvalidOperationException($"{Setting}: '{entry}' is not an IP address");
            options.KnownProxies.Add(address);
        }
        return options;
    }
}
