/*
 * Assembles the letter-swipe scene and wires its parts together through one CookieGameplayScripts.
 * Build first makes the world side (backdrop, crossword, letter ring, fireworks), then creates
 * gameplay and hands it those parts, and finally lets the Build methods add the canvas controls,
 * each storing what it makes in a gameplay field. Later steps read fields filled by earlier ones,
 * so the order of calls matters. Positions come in two systems: world units with y up for board
 * and ring, and canvas pixels with y down, 1080 by 1920, for the rest.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Lines;
using Velmora.Engine.Nodes;
using Velmora.Engine.Particles;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Cookie.Rules;
using Velmora.Game.Modes.Tiles.Bravo;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// The letter-swipe scene. The crossword and the ring live in the world (y up, 10 units tall) so the swipe line and
/// the pieces share the camera's units; the counters, the cup, the helps and the panels live on the canvas above.
/// </summary>
public sealed class CookieModeScene(SceneContext context, ICookieCollaborators? collaborators = null, int? levelNumber = null)
    : Scene
{
    /// <summary>
    /// World units. With 10 units over 1920 pixels a unit is 192 pixels, so the board takes about
    /// 1018 of the 1080 pixels across.
    /// </summary>
    public const float BoardWidth = 5.3f;
    public static readonly Vector2 BoardCentre = new(0f, 1.5f);
    public static readonly Vector2 RingCentre = new(0f, -2.55f);
    /// <summary>
    /// The ring reaches 1.875 units either side of its centre, from y -4.425 up to -0.675, which
    /// stays within a 10 unit view centred on zero.
    /// </summary>
    public const float RingDiameter = 3.75f;

    /// <summary>
    /// Canvas pixels. The coin pill is drawn here, the cup's coins fly here, and the tile manager
    /// gets the same spot in world units, so moving the pill moves the targets with it.
    /// </summary>
    private static readonly Vector2 CoinPillPosition = new(880f, 110f);
    private static readonly Vector2 CupPosition = new(120f, 1150f);

    private readonly ICookieCollaborators _collaborators = collaborators ?? new QuietCookieCollaborators();

    public override string Name => SceneNames.CookieMode;

    public CookieGameplayScripts Gameplay { get; private set; } = null!;

    public override void Build()
    {
        var ui = context.Ui;
        var art = new CookieArt(ui.Art);
        var services = context.Services;

        BuildBackdrop(art);
        var board = new Node("TileManager") { Position = BoardCentre };
        World.AddChild(board);
        var tiles = board.AddComponent(new TileManager(art, BoardWidth));
        // The tiles live in the world, so the pill's canvas position has to be converted before
        // they can use it.
        tiles.coinContainerPosition = Camera.ScreenToWorld(CoinPillPosition);

        var ring = BuildRing(art, out var letters);
        var fireworks = ParticlePresets.Create(ParticlePresets.FireworkOrangeName, services.Random);
        fireworks.Position = BoardCentre;
        World.AddChild(fireworks);

        var root = UiKit.Child(Canvas, "CookieGameplay", Vector2.Zero);
        // An explicit levelNumber wins over the collaborators' selection, and with neither the
        // request stays null. The number is zero-based: CookieMenus turns a selected level 5 into
        // 4.
        var gameplay = new CookieGameplayScripts(context, _collaborators)
        {
            requestedLevelNumber = levelNumber ?? _collaborators.SelectedLevelNumber(),
        };
        Gameplay = gameplay;
        root.AddComponent(gameplay);
        gameplay.tileManager = tiles;
        gameplay.letterContainer = letters;
        gameplay.particles = root.AddComponent(new ParticleScripts());
        gameplay.particles.particles.Add(fireworks.GetComponent<ParticleEffect>());

        gameplay.lineRendererCookie = ring.AddComponent(new LineRendererCookie(ui.Gestures, letters, gameplay));
        // BuildTopBar has to come before BuildCup, which passes on gameplay.coinBox. BuildHelps
        // has to come before BuildCoinShortfall, and BuildRatePanel before BuildVideoButton,
        // because the later step of each pair writes into the object that the earlier one stored.
        BuildTopBar(ui, art, gameplay);
        BuildCurrentWord(ui, gameplay);
        BuildCup(ui, art, gameplay);
        BuildHelps(ui, gameplay);
        BuildRatePanel(ui, gameplay);
        BuildFinishPopup(gameplay);
        BuildVideoButton(ui, gameplay);
        BuildCoinShortfall(ui, gameplay);
        _collaborators.AddOverlays(Canvas, gameplay);
    }

    private void BuildBackdrop(CookieArt art)
    {
        var backdrop = new Node("Backdrop");
        World.AddChild(backdrop);
        // Slightly taller than the 10 unit view, which leaves a margin of 0.1 units above and
        // below.
        backdrop.AddComponent(new SpriteRenderer(art.Gradient(Palette.NightTop, Palette.NightBottom), new Vector2(12f, 10.2f)));
        Glow(art, "GlowHoney", Palette.Honey.WithAlpha(0.28f), new Vector2(-1.8f, 2.6f), 5.5f);
        Glow(art, "GlowRose", Palette.Rose.WithAlpha(0.3f), new Vector2(2f, -2.9f), 6f);
        Glow(art, "GlowBoard", Palette.Berry.WithAlpha(0.25f), BoardCentre, 6.5f);
    }

    private void Glow(CookieArt art, string name, Rgba color, Vector2 position, float size)
    {
        var node = new Node(name) { Position = position };
        World.AddChild(node);
        node.AddComponent(new SpriteRenderer(art.Glow(color), new Vector2(size)));
    }

    private Node BuildRing(CookieArt art, out LetterContainer letters) =>
        SwipeRing.Build(World, RingCentre, RingDiameter, art, context.Services.Random, plateAlpha: 0.14f, haloAlpha: 0.35f, out letters);

    private void BuildTopBar(UiKit ui, CookieArt art, CookieGameplayScripts gameplay)
    {
        ui.Button(Canvas, "Back", new Vector2(130f, 110f), new Vector2(210f, 100f), Palette.Rose, Palette.RoseDeep,
            CookieStrings.Back, 46f, gameplay.BackToMainMenu);

        var title = ui.Panel(Canvas, "LevelTitle", new Vector2(520f, 110f), new Vector2(300f, 100f), Palette.PanelTop,
            Palette.PanelBottom, 50f, border: Palette.Berry.WithAlpha(0.6f));
        gameplay.levelTitle = UiKit.Label(title, "Text", CookieStrings.Level, new Vector2(0f, -4f), 50f, Palette.Cream);

        var pill = ui.Panel(Canvas, "Coins", CoinPillPosition, new Vector2(300f, 100f), Palette.PanelTop, Palette.PanelBottom, 50f,
            border: Palette.Honey.WithAlpha(0.7f));
        ui.Picture(pill, "Icon", art.Coin, new Vector2(100f, 0f), new Vector2(70f));
        ui.Picture(pill, "IconRim", art.CoinRim, new Vector2(100f, 0f), new Vector2(70f));
        gameplay.txtCoinCount = UiKit.Label(pill, "Count", "0", new Vector2(-30f, -4f), 56f, Palette.Cream);
        // Kept on gameplay because BuildCup hands this same component to the cup, which credits
        // its prize through it.
        gameplay.coinBox = pill.AddComponent(new CookieCoinBox());
    }

    private void BuildCurrentWord(UiKit ui, CookieGameplayScripts gameplay)
    {
        var pill = ui.Panel(Canvas, "CurrentWord", new Vector2(540f, 985f), new Vector2(520f, 116f), Palette.Honey,
            Palette.HoneyDeep, 58f, border: Palette.Cream.WithAlpha(0.8f));
        gameplay.currentWordPill = pill;
        gameplay.currentWordText = UiKit.Label(pill, "Word", "", new Vector2(0f, -6f), 76f, Palette.CocoaDeep);
        // The pill starts hidden, as there is no word to show before the first swipe.
        pill.Active = false;
    }

    private void BuildCup(UiKit ui, CookieArt art, CookieGameplayScripts gameplay)
    {
        // Three nested nodes keep the animations apart: cupNode stays still, body grows on each
        // count and rocker tilts while a prize waits. The counter hangs on cupNode, so neither
        // movement disturbs it, and the collider sits on body, so the touch area does not rock.
        var cupNode = UiKit.Child(Canvas, "Cup", CupPosition);
        var body = UiKit.Child(cupNode, "Body", Vector2.Zero);
        var rocker = UiKit.Child(body, "Rocker", Vector2.Zero);
        ui.Picture(rocker, "Glow", art.Glow(Palette.Mint.WithAlpha(0.45f)), new Vector2(0f, -10f), new Vector2(230f));
        ui.Picture(rocker, "Handle", art.Ring(Palette.MintDeep, 26f), new Vector2(58f, -12f), new Vector2(74f));
        ui.Panel(rocker, "Bowl", new Vector2(0f, 0f), new Vector2(120f, 110f), Palette.Mint, Palette.MintDeep, 34f,
            border: Palette.Cream.WithAlpha(0.7f));
        ui.Panel(rocker, "Lip", new Vector2(0f, -56f), new Vector2(148f, 30f), Palette.Cream, Palette.CreamDim, 15f);
        ui.Panel(rocker, "Foot", new Vector2(0f, 66f), new Vector2(90f, 22f), Palette.MintDeep, Palette.MintDeep, 11f);
        ui.Picture(rocker, "Star", art.KeyMarker, new Vector2(0f, 4f), new Vector2(56f));
        body.AddComponent(new RectCollider(new Vector2(170f, 170f)));
        var button = body.AddComponent(new Button(ui.Gestures));

        // Font size 100 at scale 0.5 shows as 50, and the slash that CupDummyAnswer marks as size
        // 70 shows as 35.
        var counterText = UiKit.Label(cupNode, "Counter", "", new Vector2(0f, 122f), 100f, Palette.Cream);
        counterText.Node.Scale = new Vector2(0.5f);

        // The container sits at zero so that its children's positions are plain canvas pixels, the
        // units in which coinBox is given.
        var coins = UiKit.Child(Canvas, "CupCoins", Vector2.Zero);
        var cup = cupNode.AddComponent(new CupDummyAnswer(context.Host, gameplay.Store)
        {
            answerCounterText = counterText,
            cupBody = body,
            cupRocker = rocker,
            coinBox = CoinPillPosition,
            coinContainer = coins,
            coinCounter = gameplay.coinBox,
        });
        // The number of coins sets only how long the stream lasts; the amount paid is
        // CupPrizes.PrizeCoins, whatever the count here.
        for (int i = 0; i < 5; i++)
        {
            var coin = ui.Picture(coins, "Coin", art.Coin, CupPosition, new Vector2(64f));
            ui.Picture(coin, "Rim", art.CoinRim, Vector2.Zero, new Vector2(64f));
            coin.Active = false;
            cup.coins.Add(coin);
        }
        coins.Active = false;
        button.OnClick += cup.ReleasePrize;
        gameplay.cup = cup;
    }

    private void BuildHelps(UiKit ui, CookieGameplayScripts gameplay)
    {
        var helpNode = UiKit.Child(Canvas, "Helps", Vector2.Zero);
        var help = helpNode.AddComponent(new CookieHelpScript(gameplay, context.Services.Analytics));
        help.hintButton = RoundButton(ui, helpNode, "Hint", new Vector2(960f, 1150f), Palette.Rose, Palette.RoseDeep,
            CookieStrings.Hint, help.GetHelp);
        var price = ui.Panel(help.hintButton.Node, "Price", new Vector2(0f, 86f), new Vector2(120f, 50f), Palette.Honey,
            Palette.HoneyDeep, 25f);
        // The label is written once from LetterHint.helpCost, the value help.helpCost starts with.
        // Changing the field on the help later would not change the price shown.
        UiKit.Label(price, "Cost", LetterHint.helpCost.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(0f, -3f), 36f, Palette.CocoaDeep);
        help.ShuffleButton = RoundButton(ui, helpNode, "Shuffle", new Vector2(110f, 1790f), Palette.Sky, Palette.SkyDeep,
            CookieStrings.Shuffle, help.ShuffleCookies);
        gameplay.help = help;
    }

    private static Button RoundButton(UiKit ui, Node parent, string name, Vector2 position, Rgba top, Rgba bottom,
        string label, Action onClick)
    {
        const float size = 150f;
        // A corner radius of half the side turns the 150 pixel square into a circle. The collider
        // below stays square, so a touch just outside the circle's edge near a corner still
        // counts.
        var node = ui.Panel(parent, name, position, new Vector2(size), top, bottom, size / 2f, border: Rgba.Lerp(top, Rgba.White, 0.4f));
        node.AddComponent(new RectCollider(new Vector2(size)));
        var button = node.AddComponent(new Button(ui.Gestures));
        button.OnClick += onClick;
        UiKit.Label(node, "Label", label, new Vector2(0f, -4f), 38f, Palette.Cream);
        return button;
    }

    private void BuildRatePanel(UiKit ui, CookieGameplayScripts gameplay)
    {
        var panel = Veil(ui, "RatePanel");
        // Attached to Canvas and not to the panel, so it stays outside the node that is switched
        // off below. It must exist before the buttons, which take its methods as handlers.
        var shared = Canvas.AddComponent(new SharedCookieScripts(gameplay.Store, _collaborators, context.Services.Analytics));
        // tall enough for the body's two lines at the largest text size
        ui.Panel(panel, "Card", new Vector2(540f, 980f), new Vector2(860f, 600f), Palette.PanelTop, Palette.PanelBottom, 56f,
            border: Palette.Berry.WithAlpha(0.7f));
        CookieEmblem.Build(ui, panel, new Vector2(540f, 740f), 150f);
        UiKit.Label(panel, "Title", CookieStrings.RateTitle, new Vector2(540f, 880f), 60f, Palette.Honey).Room = new Vector2(780f, 110f);
        var body = UiKit.Label(panel, "Body", CookieStrings.RateBody, new Vector2(540f, 928f), 42f, Palette.Cream, FontWeight.Medium,
            boxWidth: 760f);
        // hangs from under the title; a larger text size wraps downwards and gives way before the buttons
        body.Pivot = new Vector2(0.5f, 0f);
        // Starting at y 928, a room of 175 ends at 1103, while the 110 tall buttons centred on
        // 1170 begin at 1115. That leaves 12 pixels, so enlarging the room or moving the title
        // means moving the buttons too.
        body.Room = new Vector2(760f, 175f);
        ui.Button(panel, "Yes", new Vector2(700f, 1170f), new Vector2(300f, 110f), Palette.Mint, Palette.MintDeep,
            CookieStrings.RateYes, 44f, shared.RateYes);
        ui.Button(panel, "No", new Vector2(380f, 1170f), new Vector2(300f, 110f), Palette.Rose, Palette.RoseDeep,
            CookieStrings.RateNo, 44f, shared.RateNo);
        shared.ratePanel = panel;
        panel.Active = false;
        gameplay.shared = shared;
    }

    // above the finish popup, which is what offers it; it plays the held video, whose full view multiplies the
    // popup's reward
    private void BuildVideoButton(UiKit ui, CookieGameplayScripts gameplay)
    {
        // The lambda looks up levelfinishPanel at the moment of the tap, so the button follows
        // whatever panel gameplay holds then.
        var video = ui.Button(Canvas, "Video", new Vector2(960f, 1790f), new Vector2(170f, 110f), Palette.Berry, Palette.BerryDeep,
            CookieStrings.Video, 32f, () => gameplay.levelfinishPanel.ShowAd());
        gameplay.shared.videoButton = video.Node;
        video.Node.Active = false;
    }

    private void BuildFinishPopup(CookieGameplayScripts gameplay)
    {
        gameplay.bravo = BravoScript.Create(Canvas, context.Ui, new Vector2(540f, 960f));
        // The popup reaches this mode only through these seams: CookieFinishScene wraps gameplay,
        // and the others supply story progress, rewarded video and tutorial hooks.
        gameplay.levelfinishPanel = LevelFinishPopup.Create(Canvas, context,
            new LevelFinishSeams { Scene = new CookieFinishScene(gameplay), Story = new Core.Wiring.StoryProgress(), Video = new Core.Wiring.RewardedVideo(),
                Tutorial = new Menus.Tutorial.TutorialFinishHooks() });
    }

    private void BuildCoinShortfall(UiKit ui, CookieGameplayScripts gameplay)
    {
        var video = new Core.Wiring.RewardedVideo();
        var panel = CoinShortfallPanel.Create(Canvas, ui);
        panel.isVideoAvailable = video.IsAdAvailable;
        panel.showVideo = video.ShowAd;
        // Once this is set, a hint the player cannot afford opens the panel; without it GetHelp
        // only plays the clip for too few coins.
        gameplay.help.coinShortfall = panel;
    }

    // a panel over a full-screen dim that also swallows touches meant for what lies beneath
    private Node Veil(UiKit ui, string name)
    {
        var panel = UiKit.Child(Canvas, name, Vector2.Zero);
        // Both gradient ends have the same colour, so a 4 by 4 texture stretches into an even dim.
        // It is added before the caller's own content, and the panel sits at zero so that callers
        // place that content in canvas pixels.
        var veil = ui.Picture(panel, "Veil", ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(0.75f), Palette.Veil.WithAlpha(0.75f)),
            new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
        return panel;
    }
}
