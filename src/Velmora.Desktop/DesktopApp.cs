/*
 * Builds the whole game in the constructor, runs the window and tears everything down in Dispose.
 * The constructor's order follows what each part needs: window, then device, server connection,
 * services, scenes, and last the request for the splash scene. From then on the window drives the
 * code through events: each step calls OnFrame, which does the timed jobs (opening the named
 * scene, settling the window, taking the screenshot) and the reports, while closing the window
 * saves preferences and window state. Run returns the exit code that those handlers may have set.
 */
using Velmora.Desktop.CommandLine;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Ui;
using Velmora.Engine.Hosting;
using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Wiring;
using Velmora.Game.Device;
using Velmora.Game.Online;
using Velmora.Game.Web;

namespace Velmora.Desktop;

/// <summary>
/// The running desktop game: engine host, platform services, the game's scenes and the window, wired together.
/// Starts on the splash scene (which creates the game manager); <c>--scene</c> jumps on from there one frame later.
/// </summary>
public sealed class DesktopApp : IDisposable
{
    public const string WindowTitle = "Velmora";
    /// <summary>Seconds after opening by which the window manager has framed the window (see <see cref="WindowStateKeeper.Settle"/>).</summary>
    private const double SettleSeconds = 1.0;

    private readonly CommandLineOptions _options;
    private readonly EngineHost _host = new();
    private readonly DesktopServices _services;
    private readonly ServerConnection _server;
    private readonly GameWindowHost _window;
    private readonly WindowStateKeeper _windowState;
    private readonly FrameStatsReport? _frameStats;
    private readonly FirstMenuFrameReport? _firstMenuFrame;
    private readonly CloseOnTermination _termination;
    private readonly SettledSceneCollector _collector;
    /// <summary>
    /// The sum of the step lengths the window reports, not a wall clock; settling and the
    /// screenshot delay are both measured against it.
    /// </summary>
    private double _runSeconds;
    private int _frames;
    private bool _screenshotRequested;
    private bool _windowSettled;
    /// <summary>
    /// Stays 0 unless the screenshot asked for on the command line fails.
    /// </summary>
    private int _exitCode;

    public DesktopApp(CommandLineOptions options, string dataDirectory)
    {
        _options = options;
        _window = new GameWindowHost(_host, WindowTitle) { CheckRedraws = options.CheckRedraw };
        _windowState = new WindowStateKeeper(_window.Frame, new WindowStateFile(dataDirectory), Console.Error.WriteLine);
        _window.Opened += _windowState.Restore;
        _host.Input.KeyPressed += key =>
        {
            if (key == Key.F11) _windowState.ToggleFullScreen();
        };
        var ui = new UiKit(_host.Gestures, new ArtCache());
        // One queue is shared by the device and the services, so messages from either reach the
        // overlay created below.
        var toasts = new ToastQueue();
        var device = DesktopDevice.Create(dataDirectory, _host, _window, ui, toasts);
        // Opened before the services, which take its gateway.
        _server = ServerConnection.Open(options, dataDirectory, GameVersion.Current, _host.MainThread, Console.Error.WriteLine);
        Console.Error.WriteLine($"Game server: {_server.Description}");
        _services = new DesktopServices(dataDirectory, _host, Console.Error.WriteLine, toasts: toasts, device: device.Platform,
            server: _server.Gateway);
        DeviceManagers.Create(_services.Game, device.Platform);
        var scenes = new SceneContext(_host, _services.Game, ui, _window.ExitNow);
        GameScenes.Register(scenes);
        // Set afterwards rather than passed in, because the screens need the scene context, which
        // needs the services, which already hold the gateway.
        if (_server.Gateway is WebServerGateway web) web.Screens = new GameWebScreens(scenes);
        // drawn last of the persistent layer, so a toast shows over the house ad too
        ToastOverlay.Create(_host.Scenes.PersistentRoot, ui, _services.Toasts);

        // Has to come after Register, which supplies the names to check. A wrong name leaves the
        // constructor as an ArgumentException that lists the valid ones.
        if (options.Scene is { } scene && !_host.Scenes.IsRegistered(scene))
            throw new ArgumentException($"There is no scene called '{scene}'. Scenes: {string.Join(", ", _host.Scenes.RegisteredNames)}.");

        _window.FrameStepped += OnFrame;
        if (options.FrameStats)
        {
            // Both reports stay null without '--frame-stats', which is why OnFrame calls them with
            // a null check.
            _frameStats = new FrameStatsReport(_window.Counters, () => _window.FramesPerSecond, Console.Error.WriteLine);
            _firstMenuFrame = new FirstMenuFrameReport(_host.Scenes, _window.Counters, Console.Error.WriteLine);
        }
        _window.Activated += (_, _) => ApplicationFocus.Changed(true);
        _window.Deactivated += (_, _) => ApplicationFocus.Changed(false);
        // shares save screenshots too; only the one asked for on the command line ends the run
        _window.ScreenshotSaved += path =>
        {
            // An exact string comparison, so the window must report the path just as it was
            // requested. Without '--screenshot' the option is null and no saved path matches it.
            if (path == _options.ScreenshotFile) _window.ExitNow();
        };
        _window.ScreenshotFailed += (path, e) =>
        {
            Console.Error.WriteLine($"The screenshot could not be saved to {path}: {e.Message}");
            // A failed share is only printed; the run goes on and the exit code is untouched.
            if (path != _options.ScreenshotFile) return;
            _exitCode = 1;
            _window.ExitNow();
        };
        _window.Exiting += (_, _) =>
        {
            _services.Preferences.TrySave();
            _windowState.Save();
        };
        _termination = new CloseOnTermination(_host.MainThread, _window.ExitNow);
        // closing the window in the middle of an online match asks first
        _window.MayClose = WindowClose.MayClose;
        _collector = new SettledSceneCollector(_host.Scenes);
        // Asked for last, when the scenes are registered and the handlers attached.
        _host.Scenes.LoadSceneAsync(SceneNames.SplashScreen);
    }

    public int Run()
    {
        _window.Run();
        // Read after the window's run has ended, so a failure noted during it is included.
        return _exitCode;
    }

    private void OnFrame(float seconds)
    {
        _frames++;
        // The counter has already gone up, so 2 means the second step, and the equality makes this
        // happen once.
        _runSeconds += seconds;
        // the splash has built the game manager on the first frame; now the named scene can open
        if (_frames == 2 && _options.Scene is { } scene) _host.Scenes.LoadSceneAsync(scene);
        if (!_windowSettled && _runSeconds >= SettleSeconds)
        {
            _windowSettled = true;
            _windowState.Settle();
        }
        _services.Preferences.Flush();

        // The flag is set before the request, so later steps do not ask again. With the default
        // delay of 3 and steps of a sixtieth of a second, this comes at about step 180.
        if (_options.ScreenshotFile is { } file && !_screenshotRequested && _runSeconds >= _options.ScreenshotDelaySeconds)
        {
            _screenshotRequested = true;
            _window.RequestScreenshot(file);
        }
        _collector.AfterFrame(seconds);
        // Looked at after the collector has had its turn in this step. Forgetting the pause keeps
        // the same collection from being printed again on the next one.
        if (_options.FrameStats && _collector.LastPause > TimeSpan.Zero)
        {
            Console.Error.WriteLine($"collection after the scene settled: {_collector.LastPause.TotalMilliseconds:0} ms, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MB");
            _collector.ForgetPause();
        }
        _frameStats?.AfterFrame();
        _firstMenuFrame?.AfterFrame();
    }

    public void Dispose()
    {
        // The termination handler goes first, since it calls into the window. The services go
        // before the server connection, whose gateway they hold.
        _termination.Dispose();
        _services.Dispose();
        _window.Dispose();
        // Dispose cannot await, so it blocks until the connection has closed, and an exception
        // from closing it surfaces here.
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
