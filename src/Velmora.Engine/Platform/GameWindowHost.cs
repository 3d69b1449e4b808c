using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Platform;

/// <summary>
/// The desktop window around an <see cref="EngineHost"/>: frames paced by sleeping (see <see cref="FramePacer"/>) at
/// the rate <see cref="FrameRateGovernor"/> picks (60 while touched, 30 for animation nobody touches, 10 in the
/// background), mouse and keyboard into the input router in design pixels, the frame drawn into a 1080×1920 target
/// and letterboxed into a resizable window. Frames that would look exactly like the last one are not drawn again
/// (see <see cref="RedrawGate"/>), so a still screen costs next to no CPU; a changed one is drawn only where it
/// changed, over a cached layer (see <see cref="ChangedFrameDrawer"/>), and shown only there where the GL allows.
/// The desktop app hooks in through <see cref="FrameStepped"/>, the screenshot events and the game's
/// <c>Exiting</c> event, raised when the window closes.
/// </summary>
public class GameWindowHost : Game
{
    private readonly EngineHost _engine;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowInput _input;
    private readonly FrameFingerprint _fingerprint;
    private readonly ChangedFrameDrawer _drawer;
    private readonly FramePacer _pacer = new();
    private readonly FrameRateGovernor _governor = new();
    private readonly RedrawGate _gate = new();
    private readonly List<Rectangle> _shownParts = [];
    private GlxSubBufferCopy? _subBuffer;
    private bool _triedSubBuffer, _shownWithoutSwap, _partsRefusedAtThisSize, _wasFocused;
    private int _swapsAtThisSize;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private MonoGameRenderer? _renderer;
    private LetterboxPresenter? _presenter;
    private (int Width, int Height) _rendererMadeFor;
    private string? _screenshotPath;
    private FrameAction _action = FrameAction.Draw;
    private bool _exitWithoutAsking;
    private bool _handCursor;

    public GameWindowHost(EngineHost engine, string title, FontLibrary? fonts = null, int width = 540, int height = 960)
    {
        _engine = engine;
        SoftwareRasteriserThreads.ApplyDefault();
        Fonts = fonts ?? new FontLibrary();
        _fingerprint = new FrameFingerprint(new FontStashTextRenderer(Fonts));
        _drawer = new ChangedFrameDrawer(engine.Scenes, _fingerprint.Regions, Counters);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            // the pacer sets the rate; waiting for vertical retrace as well spins inside some drivers
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = title;
        Window.AllowUserResizing = true;
        _input = new WindowInput(Window, engine.Input);
        // a mouse pointer hides nothing it points at
        engine.Input.PointerHidesContent = false;
        Frame = new SdlWindowFrame(Window, _graphics);
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        engine.Input.PointerPressed += _ => NoteInput();
        engine.Input.PointerMoved += _ => NoteInput();
        engine.Input.PointerReleased += _ => NoteInput();
        engine.Input.KeyPressed += _ => NoteInput();
        engine.Input.CharacterTyped += _ => NoteInput();
        engine.Input.WheelScrolled += _ => NoteInput();
    }

    public FontLibrary Fonts { get; }

    /// <summary>The window's placement and full screen, for the desktop app to remember and to toggle.</summary>
    public IWindowFrame Frame { get; }

    /// <summary>The window is open and its device ready: the moment to put it where it stood last time.</summary>
    public event Action? Opened;

    /// <summary>Multisampling of the design frame (see <see cref="MonoGameRenderer"/>); read once, when the window opens.</summary>
    public int MultiSampleCount { get; init; }

    /// <summary>
    /// Draws every frame drawn in parts or over the cached layer once more, whole and the plain way, and counts in
    /// <see cref="Counters"/> the pixels that differ: a check that the cheap ways draw exactly the same picture. Slow.
    /// </summary>
    public bool CheckRedraws { get; init; }

    /// <summary>The colour of the design frame behind everything drawn.</summary>
    public Rgba Background { get; set; } = Rgba.Black;

    /// <summary>The colour of the bars beside or above the letterboxed frame.</summary>
    public Rgba BarColor { get; set; } = new(0.06f, 0.06f, 0.08f);

    /// <summary>Runs after every engine step with that step's unscaled seconds (the desktop app saves preferences here).</summary>
    public event Action<float>? FrameStepped;

    /// <summary>
    /// Asked when the player closes the window; false keeps it open (the game asks first, say). Quits the game
    /// itself asks for go through <see cref="ExitNow"/> and are never held.
    /// </summary>
    public Func<bool>? MayClose { get; set; }

    /// <summary>A requested screenshot was written to the given path.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>A requested screenshot could not be written.</summary>
    public event Action<string, Exception>? ScreenshotFailed;

    /// <summary>Frames stepped, drawn and presented since the window opened.</summary>
    public FrameCounters Counters { get; } = new();

    /// <summary>The rate the loop runs at now, as the governor picked it for this frame.</summary>
    public double FramesPerSecond => _pacer.FramesPerSecond;

    public LetterboxMapping WindowMapping => new(Window.ClientBounds.Width, Window.ClientBounds.Height);

    /// <summary>Saves the window's picture as PNG after the next frame is drawn.</summary>
    public void RequestScreenshot(string path)
    {
        _screenshotPath = path;
        _gate.Invalidate();
    }

    /// <summary>Closes the window without asking <see cref="MayClose"/>.</summary>
    public void ExitNow()
    {
        _exitWithoutAsking = true;
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_exitWithoutAsking && MayClose is { } mayClose && !mayClose())
        {
            args.Cancel = true;
            return;
        }
        base.OnExiting(sender, args);
    }

    protected override void LoadContent()
    {
        _renderer = CreateRenderer();
        _presenter = new LetterboxPresenter(GraphicsDevice);
        Opened?.Invoke();
    }

    protected override void UnloadContent()
    {
        _input.Dispose();
        _presenter?.Dispose();
        _renderer?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        double wait = _pacer.SleepBeforeFrame(_clock.Elapsed.TotalSeconds);
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
        float dt = _pacer.BeginFrame(_clock.Elapsed.TotalSeconds);

        _input.Feed(dt, WindowMapping, IsActive);
        // nobody looks at decoration in the background: held, it leaves nothing to redraw until the game changes
        _engine.Tweens.DecorationPaused = !IsFocused;
        // uncovered windows may have lost their picture, which a swap of the whole frame gives back
        if (IsFocused != _wasFocused) (_wasFocused, _swapsAtThisSize) = (IsFocused, 0);
        _engine.Step(dt);
        Counters.Stepped++;
        FrameStepped?.Invoke(dt);
        ShowPointerCursor();
        _pacer.FramesPerSecond = _governor.FramesPerSecond(_clock.Elapsed.TotalSeconds, IsFocused, _engine.Input.IsPointerDown);
        base.Update(gameTime);
    }

    protected override bool BeginDraw()
    {
        MatchRendererToBackBuffer();
        _action = _gate.Decide(FingerprintFrame(), _clock.Elapsed.TotalSeconds, slowly: !IsFocused);
        if (_action == FrameAction.Skip) return false;
        return base.BeginDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer is null || _presenter is null) return;
        IReadOnlyList<DesignRect>? drawnParts = null;
        if (_action == FrameAction.Draw)
        {
            drawnParts = _drawer.Draw(_renderer, Background, CheckRedraws);
            Counters.Drawn++;
        }
        Show(_renderer, _action == FrameAction.Draw ? drawnParts : []);
        Counters.Presented++;
        _gate.Shown(_clock.Elapsed.TotalSeconds);
        TakeRequestedScreenshot();
        base.Draw(gameTime);
    }

    // Where the GL can show part of the back buffer, a frame drawn in parts is copied into it and shown only where it
    // changed; everything else (a whole frame, a frame shown again, a screenshot) is copied whole and swapped in. The
    // GL learns the window's size from swaps, so nothing is shown in parts before the first swap at a size.
    private void Show(MonoGameRenderer renderer, IReadOnlyList<DesignRect>? parts)
    {
        var mapping = BackBufferMapping();
        if (!_triedSubBuffer) _subBuffer = GlxSubBufferCopy.TryFind();
        _triedSubBuffer = true;
        bool inParts = parts is not null && _swapsAtThisSize >= SwapsBeforeParts && !_partsRefusedAtThisSize && _action == FrameAction.Draw
            && _screenshotPath is null && SizeSettled(mapping) && _subBuffer is { } found && found.IsCurrent();
        if (inParts)
        {
            _presenter!.PresentRegions(renderer.Frame, mapping, parts!, _shownParts);
            bool shown = true;
            for (int i = 0; i < _shownParts.Count && shown; i++)
            {
                var r = _shownParts[i];
                shown = _subBuffer!.Show(r.X, r.Y, r.Width, r.Height, mapping.WindowHeight);
            }
            _shownWithoutSwap = shown;
            if (shown) return;
            // seen with Mesa's shared-memory transfer in a full-screen window: this size shows whole frames only
            _partsRefusedAtThisSize = true;
        }
        _presenter!.Present(renderer.Frame, mapping, BarColor);
        if (_swapsAtThisSize < SwapsBeforeParts) _swapsAtThisSize++;
    }

    // a few swaps after a new size, so the GL surely knows it before anything is shown in parts
    private const int SwapsBeforeParts = 3;

    // the window may have been resized since the back buffer was sized; until that is taken in, only swaps
    private bool SizeSettled(LetterboxMapping backBuffer) =>
        Window.ClientBounds.Width == backBuffer.WindowWidth && Window.ClientBounds.Height == backBuffer.WindowHeight;

    protected override void EndDraw()
    {
        // a frame shown in parts is on screen already, and a swap would push the whole back buffer again
        if (_shownWithoutSwap) _shownWithoutSwap = false;
        else base.EndDraw();
    }

    // a minimised window can still report itself active on some systems; it has no area then
    private bool IsFocused => IsActive && Window.ClientBounds.Width > 0 && Window.ClientBounds.Height > 0;

    // the hand over whatever the pointer can click, the arrow elsewhere; set only on a change, as SDL asks
    private void ShowPointerCursor()
    {
        bool hand = _engine.Focus.Hovered is not null;
        if (hand == _handCursor) return;
        _handCursor = hand;
        Mouse.SetCursor(hand ? MouseCursor.Hand : MouseCursor.Arrow);
    }

    private void NoteInput() => _governor.NoteInput(_clock.Elapsed.TotalSeconds);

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
        // a window shown again (restored, resized) may have lost its picture: the next frames are swapped in whole
        _swapsAtThisSize = 0;
        MatchRendererToBackBuffer();
        _gate.Invalidate();
    }

    // A bigger window needs a finer frame, a smaller one a cheaper frame. Checked before each draw as well: a size set
    // by the game itself (the saved window restored, full screen) changes the back buffer without a ClientSizeChanged,
    // and the frame would stay at the old window's scale, stretched and blurred
    private void MatchRendererToBackBuffer()
    {
        var size = GraphicsDevice.PresentationParameters;
        if (_renderer is null || (size.BackBufferWidth, size.BackBufferHeight) == _rendererMadeFor) return;
        // a new size shows its first frames whole, and may take partial shows again
        (_swapsAtThisSize, _partsRefusedAtThisSize) = (0, false);
        float scale = MonoGameRenderer.FrameScaleFor(size.BackBufferWidth, size.BackBufferHeight);
        if (scale != _renderer.FrameScale || MonoGameRenderer.NeedsMipChain(scale, BackBufferMapping()) != _renderer.HasMipChain)
        {
            _renderer.Dispose();
            _renderer = CreateRenderer();
        }
        _rendererMadeFor = (size.BackBufferWidth, size.BackBufferHeight);
        _gate.Invalidate();
    }

    private MonoGameRenderer CreateRenderer()
    {
        _fingerprint.Regions.Forget();
        (_swapsAtThisSize, _partsRefusedAtThisSize) = (0, false);
        var size = GraphicsDevice.PresentationParameters;
        float scale = MonoGameRenderer.FrameScaleFor(size.BackBufferWidth, size.BackBufferHeight);
        _rendererMadeFor = (size.BackBufferWidth, size.BackBufferHeight);
        return new MonoGameRenderer(GraphicsDevice, Fonts, multiSampleCount: MultiSampleCount, frameScale: scale,
            mipChain: MonoGameRenderer.NeedsMipChain(scale, BackBufferMapping()));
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
