using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Lines;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Scenes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Art;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Web;

namespace Velmora.Game.Online;

/// <summary>What the duel scene is built with; anything not given gets a working default.</summary>
public sealed class OnlineSceneSeams
{
    /// <summary>The screens around the match; without them the scene runs a quick Normal match on its own.</summary>
    public IOnlineMenus? Menus { get; init; }
    public IMatchServer? Server { get; init; }
    public IOnlineConnectivity? Connectivity { get; init; }
    /// <summary>The online tutorial's step at match start.</summary>
    public Action? TutorialHook { get; init; }
    /// <summary>Built over every screen of the scene (the tutorial's guide).</summary>
    public Action<Node>? AddOverlays { get; init; }
}

/// <summary>
/// The online duel. The ring lives in the world (as in the letter-swipe mode, whose swipe it reuses); the two
/// players' boxes, the clock, the score bar and the helps live on the canvas, in the gameplay screen that the menus
/// hide and show.
/// </summary>
public sealed class OnlineGameplayScene(SceneContext context, OnlineSceneSeams? seams = null) : Scene
{
    public static readonly Vector2 RingCentre = new(0f, -1.75f);
    public const float RingDiameter = 3.9f;

    private readonly OnlineSceneSeams _seams = seams ?? new OnlineSceneSeams();
    private IWebScreens? _previousScreens;
    private HttpClient? _http;

    public override string Name => SceneNames.OnlineGameplay;

    public OnlineGameplayScripts Gameplay { get; private set; } = null!;

    public IOnlineMenus Menus { get; private set; } = null!;

    public OnlineWebScreens Screens { get; private set; } = null!;

    /// <summary>What the menus were handed: start the match, read its scores.</summary>
    public OnlineMatch Match { get; private set; } = null!;

    public override void Build()
    {
        var ui = context.Ui;
        var art = new CookieArt(ui.Art);
        var services = context.Services;
        var gateway = services.Server as WebServerGateway;
        Menus = _seams.Menus ?? new QuickMatchMenus(context);

        BuildBackdrop(art);
        var plate = BuildPlate(ui);
        var ring = BuildRing(art, out var letters);

        var menu = UiKit.Child(Canvas, "GameplayMenu", Vector2.Zero);
        var root = UiKit.Child(menu, "OnlineGameplay", Vector2.Zero);
        var gameplay = root.AddComponent(new OnlineGameplayScripts(context) { tutorialHook = _seams.TutorialHook });
        Gameplay = gameplay;
        gameplay.plate = plate;
        gameplay.letterContainer = letters;
        gameplay.onlineLevelScript = root.AddComponent(new OnlineLevelScript());
        gameplay.lineRendererCookie = ring.AddComponent(new LineRendererCookie(ui.Gestures, letters, gameplay));
        root.AddComponent(new TypedWordKeys(context.Host.Input, gameplay.lineRendererCookie));

        var layout = new OnlineGameplayLayout(ui, art);
        layout.BuildHeader(menu, gameplay);
        layout.BuildCurrentWord(menu, gameplay);
        var slow = layout.BuildConnectionSlow(menu);
        layout.BuildHelps(menu, gameplay, services.Random);
        layout.BuildRingSteps(menu, gameplay, ReadingDirection.Of(context.Services.Language));
        var timer = layout.BuildTimer(menu, gameplay, context.Host);
        layout.BuildFinishing(Canvas, timer);

        Screens = new OnlineWebScreens(Menus, gameplay, () => _previousScreens ?? new NoWebScreens());
        var connectivity = _seams.Connectivity ?? DefaultConnectivity();
        gameplay.opponent = root.AddComponent(new OpponentScript(gameplay, connectivity, services.Toasts, services.Preferences,
            services.Random) { connectionSlow = slow, opponentLevelText = layout.OpponentLevelText });
        gameplay.server = _seams.Server ?? (gateway is null ? new UnreachableMatchServer(() => Screens) : new WebMatchServer(gateway));
        gameplay.connectionLost = Screens.ShowNoConnection;
        gameplay.matchStarting = () =>
        {
            var (player, opponent) = Menus.MatchPictures();
            Match.SetPictures(player, opponent);
        };

        menu.Active = false;
        Match = new OnlineMatch(gameplay, menu);
        Menus.Build(Canvas, Match);
        _seams.AddOverlays?.Invoke(Canvas);
        if (gateway is not null)
        {
            _previousScreens = gateway.Screens;
            gateway.Screens = Screens;
        }
        Canvas.AddComponent(new SceneStarter(Menus.Open, Leave));
    }

    private void Leave()
    {
        if (context.Services.Server is WebServerGateway gateway && ReferenceEquals(gateway.Screens, Screens) && _previousScreens is { } previous)
            gateway.Screens = previous;
        _http?.Dispose();
    }

    private IOnlineConnectivity DefaultConnectivity()
    {
        if (context.Services.Server is not WebServerGateway) return new NoConnectivity(context.Host.MainThread);
        _http = Device.InternetConnection.CreateHttpClient();
        return new InternetConnectivity(new Device.InternetConnection(_http, context.Host.MainThread));
    }

    private void BuildBackdrop(CookieArt art)
    {
        var backdrop = new Node("Backdrop");
        World.AddChild(backdrop);
        backdrop.AddComponent(new SpriteRenderer(art.Gradient(Palette.NightTop, Palette.NightBottom), new Vector2(12f, 10.2f)));
        Glow(art, "GlowSky", Palette.Sky.WithAlpha(0.22f), new Vector2(-2.2f, 3.4f), 6f);
        Glow(art, "GlowRose", Palette.Rose.WithAlpha(0.26f), new Vector2(2.3f, 3.2f), 6f);
        Glow(art, "GlowRing", Palette.Honey.WithAlpha(0.22f), RingCentre, 6.8f);
    }

    private void Glow(CookieArt art, string name, Rgba color, Vector2 position, float size)
    {
        var node = new Node(name) { Position = position };
        World.AddChild(node);
        node.AddComponent(new SpriteRenderer(art.Glow(color), new Vector2(size)));
    }

    // the board under the ring, white while level; its node colour takes the leader's tint
    private Node BuildPlate(UiKit ui)
    {
        var plate = new Node("Plate") { Position = RingCentre };
        World.AddChild(plate);
        var style = new RoundedRectStyle(420, 420, 120f, Rgba.FromHex("#FFFFFF").WithAlpha(0.30f), Rgba.FromHex("#FFFFFF").WithAlpha(0.16f),
            BorderWidth: 5f, BorderColor: Rgba.White.WithAlpha(0.55f), ShadowBlur: 18f, ShadowOffset: new Vector2(0f, 10f),
            ShadowColor: Palette.Shadow);
        plate.AddComponent(new SpriteRenderer(ui.Art.Panel(style), new Vector2(RingDiameter * 1.18f)));
        return plate;
    }

    private Node BuildRing(CookieArt art, out LetterContainer letters) =>
        SwipeRing.Build(World, RingCentre, RingDiameter, art, context.Services.Random, plateAlpha: 0.12f, haloAlpha: null, out letters);

    /// <summary>Opens the first screen once every component has started, and lets the answers go when the scene goes.</summary>
    private sealed class SceneStarter(Action open, Action leave) : Component
    {
        protected override void Start() => open();
        protected override void OnDestroy() => leave();
    }
}
