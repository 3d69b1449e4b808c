/*
 * Builds the web application in two stages: services are registered first, then the request
 * pipeline and routes are laid over them. Build runs both in order and adds metrics to each stage
 * when configuration turns them on. A request passes forwarded-header handling (if proxies are
 * configured), MessageGuard, the rate limiter, and then its endpoint; calls under /velmora/api
 * also pass TextGuard before their handler. Stores and caches are singletons, so all requests
 * share one instance of each.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Json;
using Microsoft.AspNetCore.RateLimiting;
using Velmora.Server.Api;
using Velmora.Server.Data;
using Velmora.Server.Online;
using Velmora.Server.Security;
using Velmora.Server.Settings;
using Velmora.Web.Helpers;
using Velmora.Web.Json;

namespace Velmora.Server.Hosting;

/// <summary>The server's services and pipeline, shared by the stand-alone program and the embedded host.</summary>
public static class ServerApp
{
    /// <param name="embedded">
    /// inside the game: plain HTTP on loopback, so the builder without HTTPS, HTTP/3 and IIS, whose code would only
    /// take the game's memory
    /// </param>
    public static WebApplication Build(string[] args, bool embedded = false)
    {
        var builder = embedded ? WebApplication.CreateSlimBuilder(args) : WebApplication.CreateBuilder(args);
        // below every other source, so appsettings, environment and command line still choose
        builder.Configuration.Sources.Insert(0, new Microsoft.Extensions.Configuration.Memory.MemoryConfigurationSource { InitialData = QuietLogging });
        AddServices(builder.Services);
        // Read once so both halves agree: the scrape endpoint mapped after the build needs the
        // exporter that must be registered before it.
        bool metrics = ServerMetrics.Enabled(builder.Configuration);
        if (metrics) ServerMetrics.Add(builder.Services);
        var app = builder.Build();
        UsePipeline(app);
        if (metrics) ServerMetrics.Map(app);
        return app;
    }

    /// <summary>
    /// The framework's per-request lines (six for every call) filled gigabytes under load: by default only warnings
    /// and errors are written, each on one line, beside the start-up lines.
    /// </summary>
    private static readonly Dictionary<string, string?> QuietLogging = new()
    {
        ["Logging:LogLevel:Default"] = "Warning",
        ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Information",
        ["Logging:Console:FormatterName"] = "simple",
        ["Logging:Console:FormatterOptions:SingleLine"] = "true",
        ["Logging:Console:FormatterOptions:UseUtcTimestamp"] = "true",
        ["Logging:Console:FormatterOptions:TimestampFormat"] = "yyyy-MM-dd HH:mm:ss ",
    };

    public static void AddServices(IServiceCollection services)
    {
        services.AddSingleton<ServerPaths>();
        // The factory runs when Database is first resolved, so path and tuning come from the
        // finished configuration, command line included.
        services.AddSingleton(sp => Database.Open(sp.GetRequiredService<ServerPaths>().ConnectionString,
            SqliteTuning.From(sp.GetRequiredService<IConfiguration>())));
        services.AddSingleton(sp => new SettingsStore(sp.GetRequiredService<ServerPaths>().SettingsFile,
            sp.GetRequiredService<ILogger<SettingsStore>>()));
        services.AddSingleton(_ => CookieContent.Load(CookieContent.DefaultPath));
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton(Random.Shared);
        services.AddSingleton<Clock>();
        services.AddSingleton<PasswordHashing>();
        services.AddSingleton<AccountStore>();
        services.AddSingleton<TokenStore>();
        services.AddSingleton<GiftCodeStore>();
        services.AddSingleton<PresentStore>();
        services.AddSingleton<MatchStore>();
        services.AddSingleton<ScoreBoard>();
        services.AddSingleton<BoardCache>();
        services.AddSingleton<Callers>();
        services.AddSingleton<OwnAddress>();
        // The host awaits its StartAsync, so a failed migration makes start-up fail instead of
        // leaving a server running on an old schema.
        services.AddHostedService<StorageStartup>();

        // Binding failures become BadHttpRequestException, which MessageGuard catches, so the
        // reason reaches its debug log along with the JSON answer.
        services.Configure<RouteHandlerOptions>(o => o.ThrowOnBadRequest = true);
        services.Configure<JsonOptions>(o => ApplyWireForm(o.SerializerOptions));
        services.AddRateLimiter(o =>
        {
            // Without this the limiter would answer its default 503 with no body.
            o.OnRejected = (context, cancel) =>
                new ValueTask(MessageGuard.WriteAsync(context.HttpContext, StatusCodes.Status429TooManyRequests,
                    VelmoraEnums.MessageType.UnSuccessful));
            o.AddPolicy(AccountApi.SignInPolicy, context =>
            {
                // With the default of 30, a client's 31st call within one minute's window is
                // refused at once, since nothing queues. Callers are told apart by address without
                // port, and those with no address share the "local" partition.
                int perMinute = context.RequestServices.GetRequiredService<IConfiguration>().GetValue("RateLimit:SignInPerMinute", 30);
                string client = context.Connection.RemoteIpAddress?.ToString() ?? "local";
                return RateLimitPartition.GetFixedWindowLimiter(client, _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0,
                });
            });
        });
    }

    /// <summary>The messages' one JSON form, and strict on reading: a member the call does not know is an error.</summary>
    private static void ApplyWireForm(System.Text.Json.JsonSerializerOptions options)
    {
        var wire = WebJson.Options;
        options.PropertyNamingPolicy = wire.PropertyNamingPolicy;
        // Overrides the web default, which ignores case: a wrongly cased member counts as unknown
        // and is refused by the Disallow rule below.
        options.PropertyNameCaseInsensitive = false;
        options.DefaultIgnoreCondition = wire.DefaultIgnoreCondition;
        options.NumberHandling = wire.NumberHandling;
        options.Encoder = wire.Encoder;
        options.UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow;
        foreach (var converter in wire.Converters) options.Converters.Add(converter);
    }

    public static void UsePipeline(WebApplication app)
    {
        // Must come first: it rewrites RemoteIpAddress, which the sign-in limit uses as its key.
        if (TrustedProxies.From(app.Configuration) is { } forwarding) app.UseForwardedHeaders(forwarding);
        // Outside the limiter and endpoints, so it can turn their exceptions and empty refusals
        // into JSON answers.
        app.UseMiddleware<MessageGuard>();
        app.UseRateLimiter();
        // Answers without touching the database, unlike /health below; OwnAddress builds its URL
        // for this path.
        app.MapGet("/velmora/health", () => TypedResults.Ok("ok"));
        app.MapGet("/health", HealthCheck.AnswerAsync);
        var api = app.MapGroup("/velmora/api");
        // Set on the parent group, so it covers the three groups below but neither health route.
        api.AddEndpointFilter(new TextGuard());
        api.MapGroup("/Account").MapAccountApi();
        api.MapGroup("/Data").MapDataApi();
        api.MapGroup("/Online").MapOnlineApi();
    }
}
