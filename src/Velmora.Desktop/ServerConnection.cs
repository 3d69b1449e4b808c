using Velmora.Desktop.CommandLine;
using Velmora.Desktop.Platform;
using Velmora.Engine.Hosting;
using Velmora.Game.Web;
using Velmora.Server;

namespace Velmora.Desktop;

/// <summary>
/// Which game server the desktop game talks to: by default one embedded on a loopback port with its database in
/// the data directory, `--server URL` for another, `--offline` for none. The embedded server starts on a worker
/// while the window opens (see <see cref="EmbeddedServerHandler"/>); one that cannot start leaves the game
/// offline, playable with the local profile.
/// </summary>
public sealed class ServerConnection : IAsyncDisposable
{
    private readonly Task<GameServerHost>? _embedded;

    private ServerConnection(IServerGateway gateway, Task<GameServerHost>? embedded, string description)
    {
        Gateway = gateway;
        _embedded = embedded;
        Description = description;
    }

    public IServerGateway Gateway { get; }

    /// <summary>Where the game's requests go, for the log.</summary>
    public string Description { get; }

    /// <summary>The embedded server coming up, or null when the game uses another server or none.</summary>
    public Task<GameServerHost>? EmbeddedStart => _embedded;

    /// <param name="startEmbedded">starts the embedded server in the given folder; the game's own by default</param>
    public static ServerConnection Open(CommandLineOptions options, string dataDirectory, string appVersion, MainThreadQueue mainThread,
        Action<string> log, Func<string, Task<GameServerHost>>? startEmbedded = null)
    {
        if (options.Offline) return Offline("offline (--offline)");
        if (options.ServerUrl is not { } chosen) return Embedded(dataDirectory, appVersion, mainThread, log, startEmbedded);
        string url = chosen.ToString().TrimEnd('/');
        try
        {
            var gateway = WebServerGateway.Create(Settings(url, dataDirectory), appVersion, mainThread, new HttpClient());
            return new ServerConnection(gateway, null, url);
        }
        catch (ArgumentException e)
        {
            throw new ArgumentException($"'--server {url}': {e.Message}", e);
        }
    }

    private static ServerConnection Embedded(string dataDirectory, string appVersion, MainThreadQueue mainThread, Action<string> log,
        Func<string, Task<GameServerHost>>? startEmbedded)
    {
        string folder = Path.Combine(dataDirectory, "server");
        // building the server's services and opening its database take longer than the window needs to appear
        var starting = Task.Run(() => (startEmbedded ?? (f => GameServerHost.StartAsync(f)))(folder));
        _ = starting.ContinueWith(t => log(
                $"The embedded game server could not start, playing offline: {t.Exception!.GetBaseException().Message}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        var http = new HttpClient(new EmbeddedServerHandler(starting, new HttpClientHandler()));
        var gateway = WebServerGateway.Create(Settings(EmbeddedServerHandler.PendingAddress, dataDirectory), appVersion, mainThread, http);
        return new ServerConnection(gateway, starting, "this computer (embedded, on a loopback port)");
    }

    private static WebClientSettings Settings(string url, string dataDirectory) =>
        new() { BaseUrl = url, DeviceId = DesktopDeviceId.Get(dataDirectory) };

    private static ServerConnection Offline(string why) => new(new OfflineServerGateway(), null, why);

    public async ValueTask DisposeAsync()
    {
        if (_embedded is null) return;
        GameServerHost server;
        try
        {
            server = await _embedded;
        }
        catch (Exception)
        {
            return;  // it never started; the failure was logged
        }
        await server.DisposeAsync();
    }
}
