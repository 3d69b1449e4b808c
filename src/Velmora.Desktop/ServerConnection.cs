using Velmora.Desktop.CommandLine;
using Velmora.Desktop.Platform;
using Velmora.Engine.Hosting;
using Velmora.Game.Web;
using Velmora.Server;

namespace Velmora.Desktop;

/// <summary>
/// Which game server the desktop game talks to: by default one embedded on a loopback port with its database in
/// the data directory, `--server URL` for another, `--offline` for none. A server that cannot start leaves the
/// game offline, playable with the local profile.
/// </summary>
public sealed class ServerConnection : IAsyncDisposable
{
    private readonly GameServerHost? _embedded;

    private ServerConnection(IServerGateway gateway, GameServerHost? embedded, string description)
    {
        Gateway = gateway;
        _embedded = embedded;
        Description = description;
    }

    public IServerGateway Gateway { get; }

    /// <summary>Where the game's requests go, for the log.</summary>
    public string Description { get; }

    public static ServerConnection Open(CommandLineOptions options, string dataDirectory, string appVersion, MainThreadQueue mainThread,
        Action<string> log)
    {
        if (options.Offline) return Offline("offline (--offline)");
        GameServerHost? embedded = null;
        string url;
        if (options.ServerUrl is { } chosen)
        {
            url = chosen.ToString().TrimEnd('/');
        }
        else
        {
            try
            {
                embedded = GameServerHost.StartAsync(Path.Combine(dataDirectory, "server")).GetAwaiter().GetResult();
                url = embedded.BaseUrl;
            }
            // no system SQLite library shows as a failed type initialiser or a missing DLL
            catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException
                or System.Net.Sockets.SocketException or DllNotFoundException or TypeInitializationException)
            {
                log($"The embedded game server could not start, playing offline: {e.Message}");
                return Offline("offline (the embedded server did not start)");
            }
        }
        try
        {
            var settings = new WebClientSettings { BaseUrl = url, DeviceId = DesktopDeviceId.Get(dataDirectory) };
            var gateway = WebServerGateway.Create(settings, appVersion, mainThread, new HttpClient());
            return new ServerConnection(gateway, embedded, embedded is null ? url : $"{url} (embedded)");
        }
        catch (ArgumentException e)
        {
            embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw new ArgumentException($"'--server {url}': {e.Message}", e);
        }
    }

    private static ServerConnection Offline(string why) => new(new OfflineServerGateway(), null, why);

    public async ValueTask DisposeAsync()
    {
        if (_embedded is not null) await _embedded.DisposeAsync();
    }
}
