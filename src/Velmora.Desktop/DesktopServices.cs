using Velmora.Desktop.Platform;
using Velmora.Desktop.Platform.Keyring;
using Velmora.Engine.Audio;
using Velmora.Engine.Hosting;
using Velmora.Game.Core;
using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Content;
using Velmora.Game.Device;
using Velmora.Game.Web;

namespace Velmora.Desktop;

/// <summary>The desktop's platform layer, made once from the data directory: every service the game asks for.</summary>
public sealed class DesktopServices : IDisposable
{
    /// <param name="audio">The sound output; by default MonoGame's, or silence when the machine has no audio device.</param>
    /// <param name="toasts">The toast queue the window shows; a new one by default.</param>
    /// <param name="device">The desktop's ads, hand-offs and notifications, when a window exists for them.</param>
    /// <param name="server">The game server's gateway; offline by default.</param>
    public DesktopServices(string dataDirectory, EngineHost host, Action<string> log, IAudioPlayer? audio = null,
        ToastQueue? toasts = null, DevicePlatform? device = null, IServerGateway? server = null)
    {
        DataDirectory = dataDirectory;
        Toasts = toasts ?? new ToastQueue();
        Preferences = new JsonFilePreferencesStore(dataDirectory, Toasts);
        // the desktop's keyring when one runs, else the owner-only file
        Credentials = new KeyringCredentialStore(dataDirectory, new FileCredentialStore(dataDirectory, Toasts));
        Clock = new DesktopTamperProofClock(TimeProvider.System,
            new ClockAnchorFile(dataDirectory, ClockAnchorFile.ReadLinuxBootId));
        Analytics = new JsonLinesAnalytics(dataDirectory);
        Audio = audio ?? AudioPlayerFactory.Create(log);
        string resources = Path.Combine(AppContext.BaseDirectory, "Resources");
        Game = new GameServices
        {
            Preferences = Preferences,
            Credentials = Credentials,
            // resource paths carry their folder ("Levels/cookie-levels-fa"), so the source is rooted at Resources
            Content = new FolderContentSource(resources),
            Scenes = host.Scenes,
            Audio = Audio,
            Analytics = Analytics,
            Toasts = Toasts,
            Sounds = new FolderSoundBank(Path.Combine(resources, "Sounds"), log),
            ScreenSleepBlocker = new DesktopScreenSleepBlocker(),
            PushNotifications = new DesktopPushNotifications(),
            InstallAttribution = new DesktopInstallAttribution(),
            TamperProofClock = Clock,
            Device = device,
            Server = server ?? new OfflineServerGateway(),
            Settings = new GameSettings { AppVersion = GameVersion.Current },
        };
    }

    public string DataDirectory { get; }
    public ToastQueue Toasts { get; }
    public JsonFilePreferencesStore Preferences { get; }
    public KeyringCredentialStore Credentials { get; }
    public DesktopTamperProofClock Clock { get; }
    public JsonLinesAnalytics Analytics { get; }
    public IAudioPlayer Audio { get; }
    public GameServices Game { get; }

    public void Dispose()
    {
        Preferences.TrySave();
        Credentials.Dispose();
        (Audio as IDisposable)?.Dispose();
    }
}
