using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Platform;

/// <summary>
/// The desktop window around an <see cref="EngineHost"/>: 60 updates a second on MonoGame's fixed time step (which
/// sleeps between frames), mouse and keyboard into the input router in design pixels, the frame drawn into a
/// 1080×1920 target and letterboxed into a resizable window. Frames that would look exactly like the last one are
/// not drawn again, so an idle game costs next to no CPU.
/// </summary>
public class GameWindowHost : Game
{
    // redraw now and then even when idle: some window systems lose the picture when the window is uncovered
    private static readonly TimeSpan IdleRedrawInterval = TimeSpan.FromSeconds(0.5);

    private readonly EngineHost _engine;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PointerFeed _pointer;
    private readonly Queue<char> _typed = new();
    private readonly FrameFingerprint _fingerprint;
    private KeyboardState _previousKeys;
    private MonoGameRenderer? _renderer;
    private LetterboxPresenter? _presenter;
    private string? _screenshotPath;
    private int _lastFrameHash;
    private bool _forceRedraw = true;
    private TimeSpan _sinceLastDraw;

    public GameWindowHost(EngineHost engine, string title, FontLibrary? fonts = null, int width = 540, int height = 960)
    {
        _engine = engine;
        Fonts = fonts ?? new FontLibrary();
        _pointer = new PointerFeed(engine.Input);
        _fingerprint = new FrameFingerprint(new FontStashTextRenderer(Fonts));
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = title;
        Window.AllowUserResizing = true;
        Window.TextInput += (_, e) =>
        {
            // control characters (backspace, enter, tab) arrive as keys; only printable text is typed
            if (!char.IsControl(e.Character)) _typed.Enqueue(e.Character);
        };
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
    }

    public FontLibrary Fonts { get; }

    /// <summary>The colour of the design frame behind everything drawn.</summary>
    public Rgba Background { get; set; } = Rgba.Black;

    /// <summary>The colour of the bars beside or above the letterboxed frame.</summary>
    public Rgba BarColor { get; set; } = new(0.06f, 0.06f, 0.08f);

    /// <summary>Runs after every engine step with that step's unscaled seconds (the desktop app saves preferences here).</summary>
    public event Action<float>? FrameStepped;

    /// <summary>A requested screenshot was written to the given path.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>A requested screenshot could not be written.</summary>
    public event Action<string, Exception>? ScreenshotFailed;

    public LetterboxMapping WindowMapping => new(Window.ClientBounds.Width, Window.ClientBounds.Height);

    /// <summary>Saves the window's picture as PNG after the next frame is drawn.</summary>
    public void RequestScreenshot(string path)
    {
        _screenshotPath = path;
        _forceRedraw = true;
    }

    protected override void LoadContent()
    {
        _renderer = new MonoGameRenderer(GraphicsDevice, Fonts);
        _presenter = new LetterboxPresenter(GraphicsDevice);
    }

    protected override void UnloadContent()
    {
        _presenter?.Dispose();
        _renderer?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        FeedInput();
        float dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        _engine.Step(dt);
        FrameStepped?.Invoke(dt);
        _sinceLastDraw += gameTime.ElapsedGameTime;
        base.Update(gameTime);
    }

    protected override bool BeginDraw()
    {
        int hash = FingerprintFrame();
        if (!_forceRedraw && hash == _lastFrameHash && _sinceLastDraw < IdleRedrawInterval) return false;
        _lastFrameHash = hash;
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer is null || _presenter is null) return;
        _renderer.BeginFrame(Background);
        SceneDrawer.Draw(_engine.Scenes, _renderer);
        _renderer.EndFrame();
        _presenter.Present(_renderer.Frame, BackBufferMapping(), BarColor);
        _forceRedraw = false;
        _sinceLastDraw = TimeSpan.Zero;
        TakeRequestedScreenshot();
        base.Draw(gameTime);
    }

    private void FeedInput()
    {
        if (IsActive)
        {
            var mouse = Mouse.GetState(Window);
            _pointer.Feed(new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed, WindowMapping);
        }

        var keys = Keyboard.GetState();
        foreach (var (physical, key) in KeyMap.Keys)
            if (keys.IsKeyDown(physical) && !_previousKeys.IsKeyDown(physical)) _engine.Input.KeyDown(key);
        _previousKeys = keys;

        while (_typed.TryDequeue(out char c)) _engine.Input.TextInput(c);
    }

    private int FingerprintFrame()
    {
        _fingerprint.Reset();
        _fingerprint.Add(Background);
        _fingerprint.Add(BarColor);
        _fingerprint.Add(GraphicsDevice.PresentationParameters.BackBufferWidth);
        _fingerprint.Add(GraphicsDevice.PresentationParameters.BackBufferHeight);
        SceneDrawer.Draw(_engine.Scenes, _fingerprint);
        return _fingerprint.Value;
    }

    private LetterboxMapping BackBufferMapping() =>
        new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    private void OnClientSizeChanged()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;  // minimised
        if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        _forceRedraw = true;
    }

    private void TakeRequestedScreenshot()
    {
        if (_screenshotPath is not { } path) return;
        _screenshotPath = null;
        try
        {
            ScreenCapture.Save(GraphicsDevice, path);
            ScreenshotSaved?.Invoke(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (ScreenshotFailed is null) Console.Error.WriteLine($"Screenshot to {path} failed: {e.Message}");
            else ScreenshotFailed(path, e);
        }
    }
}
