using System.Reflection;
using OpenTelemetry.Metrics;
using OpenTelemetry.Resources;

namespace Velmora.Server.Hosting;

/// <summary>
/// Request rates and latencies (ASP.NET Core's own meters), rate-limit refusals, and PostgreSQL command timings and
/// pool use (Npgsql's meter), scraped by Prometheus at `/metrics`. Off unless "Metrics:Prometheus" is true: the
/// endpoint tells anyone who can reach it how busy the server is, so a deployment opens it on purpose.
/// </summary>
public static class ServerMetrics
{
    public const string ScrapePath = "/metrics";

    private static readonly string[] Meters =
    [
        "Microsoft.AspNetCore.Hosting",
        "Microsoft.AspNetCore.Server.Kestrel",
        "Microsoft.AspNetCore.RateLimiting",
        "Microsoft.AspNetCore.Diagnostics",
        "Npgsql",
    ];

    public static bool Enabled(IConfiguration configuration) => configuration.GetValue("Metrics:Prometheus", false);

    public static void Add(IServiceCollection services) =>
        services.AddOpenTelemetry()
            .ConfigureResource(resource => resource.AddService("velmora-server", serviceVersion: Version))
            .WithMetrics(metrics => metrics.AddMeter(Meters).AddPrometheusExporter());

    private static string? Version =>
        typeof(ServerMetrics).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;

    public static void Map(WebApplication app) => app.MapPrometheusScrapingEndpoint(ScrapePath);
}
