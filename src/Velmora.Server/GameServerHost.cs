using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Velmora.Server.Hosting;

namespace Velmora.Server;

/// <summary>
/// The server run inside another process (the desktop game): loopback only, its SQLite database and settings in
/// the given data directory. Dispose to stop it.
/// </summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private readonly WebApplication app;

    /// <summary>The game's base address, ending in "/velmora".</summary>
    public string BaseUrl { get; }

    private GameServerHost(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
    }

    internal IServiceProvider Services => app.Services;

    /// <summary>
    /// A server for one player inside the game's process: its file holds one account, so SQLite neither maps it
    /// (a deployment maps a gigabyte) nor caches more than a few hundred pages; the game makes a few calls at a time.
    /// Settings passed to <see cref="StartAsync(string, int, string?, CancellationToken, string[])"/> still choose.
    /// </summary>
    internal static readonly string[] EmbeddedSettings =
    [
        "--Sqlite:MemoryMapBytes", "0",
        "--Sqlite:CacheKibibytes", "512",
        "--Kestrel:Limits:MaxConcurrentConnections", "16",
    ];

    /// <param name="port">0 picks a free port.</param>
    public static Task<GameServerHost> StartAsync(string dataDirectory, int port = 0, CancellationToken cancel = default) =>
        StartAsync(dataDirectory, port, database: null, cancel);

    /// <param name="database">a connection string instead of the data directory's SQLite file</param>
    /// <param name="settings">more command-line settings, as "--Name", "value" pairs</param>
    internal static Task<GameServerHost> StartAsync(string dataDirectory, int port, string? database, CancellationToken cancel,
        params string[] settings) =>
        StartAsync(dataDirectory, port, database, embedded: true, cancel, settings);

    /// <summary>
    /// The same server set up as a deployment runs it (the stand-alone program's host and SQLite settings, no
    /// connection limit), for measuring it at a deployment's scale.
    /// </summary>
    internal static Task<GameServerHost> StartAsDeploymentAsync(string dataDirectory, int port, string? database, CancellationToken cancel) =>
        StartAsync(dataDirectory, port, database, embedded: false, cancel);

    private static async Task<GameServerHost> StartAsync(string dataDirectory, int port, string? database, bool embedded,
        CancellationToken cancel, params string[] settings)
    {
        string[] args =
        [
            "--urls", $"http://127.0.0.1:{port}",
            "--DataDirectory", dataDirectory,
            "--Logging:LogLevel:Default", "Warning",
            "--contentRoot", AppContext.BaseDirectory,
            .. embedded ? EmbeddedSettings : [],
        ];
        var app = ServerApp.Build([.. args, .. database is null ? [] : new[] { "--Database", database }, .. settings], embedded);
        await app.StartAsync(cancel);
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new GameServerHost(app, address.TrimEnd('/') + "/velmora");
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
