using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Particles;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Effects;
using Velmora.Game.Core.Ui;
using Velmora.Game.Modes.Tiles.Board;
using Velmora.Game.Modes.Tiles.Hints;

namespace Velmora.Game.Modes.Tiles;

/// <summary>
/// The Donut and Bonza screen: the board in the world (tiles are dragged there), the level label, coins,
/// question, hint buttons and popups on the canvas above it.
/// </summary>
public sealed class GameplayScene(SceneContext context, TileModeHooks hooks) : Scene
{
    public const float BoardWorldSize = BoardLayout.BoardWorldSize;
    public const float BoardCanvasY = BoardLayout.BoardCanvasY;
    /// <summary>
    /// Sizes both the answer strip and the meaning panel, whose layouts have room for just this
    /// many: two rows of four boxes, and eight rows above the Close button.
    /// </summary>
    public const int MaxAnswers = 8;
    /// <summary>
    /// The praise banner sits on the hint row and the happy face in the free band under it, so neither hides
    /// a tile or the Bonza question however tall the board is; the answer strip uses that band only once the
    /// face has gone.
    /// </summary>
    public const float PraiseCanvasY = 1520f, HappyFaceCanvasY = 1765f;

    public override string Name => SceneNames.Gameplay;

    /// <summary>
    /// Null until Build has run, despite the non-null type.
    /// </summary>
    public GeneralGameplayScripts Board { get; private set; } = null!;

    public override void Build()
    {
        var ui = context.Ui;
        var factory = new TileFactory(ui.Art, ui.Gestures);
        WorldBackdrop(ui);

        // The board lives in world space and the rest of the layout in canvas pixels, so its
        // centre is converted from the canvas point. Moving BoardCanvasY therefore moves the
        // frame, glow, containers and particles together.
        var boardCentre = Camera.ScreenToWorld(new Vector2(540f, BoardCanvasY));
        // The frame's picture is sized in pixels, so the node is scaled by one over the pixels per
        // unit to bring it to world size.
        var frame = new Node("BoardFrame") { Position = boardCentre, Scale = new Vector2(1f / Camera.PixelsPerUnit) };
        World.AddChild(frame);
        // The extra 40 pixels leave a rim of 20 on each side of the board.
        int framePixels = (int)(BoardWorldSize * Camera.PixelsPerUnit) + 40;
        frame.AddComponent(new SpriteRenderer(ui.Art.Panel(new RoundedRectStyle(framePixels, framePixels, 70f,
            Palette.PanelTop.WithAlpha(0.92f), Palette.PanelBottom.WithAlpha(0.92f), BorderWidth: 6f,
            BorderColor: Palette.Berry.WithAlpha(0.55f), ShadowBlur: 24f, ShadowOffset: new Vector2(0f, 14f),
            ShadowColor: Palette.Shadow))));

        // Created before the bars and panels, because their buttons bind to its methods and their
        // nodes are stored in its fields.
        var script = UiKit.Child(Canvas, "Gameplay", Vector2.Zero)
            .AddComponent(new GeneralGameplayScripts(context, hooks, factory));
        Board = script;
        // over the tiles, under the popups
        UiKit.Child(Canvas, "TileKeys", Vector2.Zero).AddComponent(new TileKeyboard(context));
        script.donutContainerSize = new Vector2(BoardWorldSize);
        script.donutContainer = Container("DonutContainer", boardCentre, bonza: false);
        script.bonzaContainer = Container("BonzaContainer", boardCentre, bonza: true);

        TopBar(ui, script);
        script.bonzaQuestion = UiKit.Label(Canvas, "BonzaQuestion", "", new Vector2(540f, 290f), 58f, Palette.Cream,
            FontWeight.Bold, boxWidth: 960f);
        // Starts hidden, as do the happy face, answer strip, video button and overlays.
        script.bonzaQuestion.Node.Active = false;
        script.happyCharacterFace = HappyFace(ui);
        Mascots(ui, script);

        script.donutGameplayManager = UiKit.Child(Canvas, "DonutGameplayManager", Vector2.Zero);
        var donut = script.donutGameplayManager.AddComponent(new DonutGameplayScripts());
        script.bonzaGameplayManager = UiKit.Child(Canvas, "BonzaGameplayManager", Vector2.Zero);
        script.bonzaGameplayManager.AddComponent(new BonzaGameplayScripts());

        // Must be set before the coin shortfall panel is attached further down, or that step would
        // be skipped and the hints would have no panel.
        script.hints = HintButtons(ui);
        AnswerStrip(ui, script);
        donut.meaningPanel = MeaningPanelNode(ui);
        script.ratePanel = RatePanel(ui, script);
        Particles(script);
        // The banner adds PraisePosition to its holder, so the offset is taken off first: the
        // holder stands at 1520 + 19 = 1539 and the praise lands at 1539 - 19 = 1520.
        Bravo.BravoScript.Create(Canvas, ui, new Vector2(540f, PraiseCanvasY) - Bravo.BravoScript.PraisePosition);
        // Story, video and tutorial fall back to objects that do nothing of their own, so the
        // popup is given an object for each even when no hook is supplied.
        LevelFinish.LevelFinishPopup.Create(Canvas, context, new LevelFinish.LevelFinishSeams
        {
            Scene = new TileFinishScene(hooks),
            Story = hooks.Story ?? new LevelFinish.NoStoryProgress(),
            Video = hooks.Video ?? new LevelFinish.NoRewardedVideo(),
            Tutorial = hooks.Tutorial ?? new LevelFinish.NoTutorialHooks(),
        });
        script.videoButton = VideoButton(ui);
        var video = hooks.Video ?? new LevelFinish.NoRewardedVideo();
        var shortfall = CoinShortfallPanel.Create(Canvas, ui);
        // Passed as methods rather than results, so availability can be asked when the panel needs
        // it and not just once while the scene is built.
        shortfall.isVideoAvailable = video.IsAdAvailable;
        shortfall.showVideo = video.ShowAd;
        if (script.hints is { } hints) hints.coinShortfall = shortfall;
        // Runs last, so added overlays come after everything this scene has put on the canvas.
        hooks.AddOverlays?.Invoke(Canvas);
    }

    // over the finish popup, which offers it; the held video's full view triples the popup's coins
    private Node VideoButton(UiKit ui)
    {
        // The popup is looked up at the moment of the press, so the button keeps no reference to
        // it, and a press without a popup does nothing.
        var video = ui.Button(Canvas, "Video", new Vector2(540f, 1790f), new Vector2(660f, 130f), Palette.Honey, Palette.HoneyDeep,
            LevelFinish.LevelFinishStrings.Video, 58f, () => LevelFinish.LevelFinishPopup.instance?.ShowAd());
        video.Node.Active = false;
        return video.Node;
    }

    private void WorldBackdrop(UiKit ui)
    {
        // Centred on the camera and sized to its view: the design width turned into world units,
        // by the camera's vertical size.
        var backdrop = new Node("Backdrop") { Position = Camera.Position };
        World.AddChild(backdrop);
        backdrop.AddComponent(new SpriteRenderer(ui.Art.VerticalGradient(8, 256, Palette.NightBottom, Palette.NightTop),
            new Vector2(Camera.DesignWidth / Camera.PixelsPerUnit, Camera.VerticalSize)));
        var glow = new Node("Glow") { Position = Camera.ScreenToWorld(new Vector2(540f, BoardCanvasY)) };
        World.AddChild(glow);
        glow.AddComponent(new SpriteRenderer(ui.Art.Glow(512, Palette.Rose.WithAlpha(0.3f)), new Vector2(7.5f)));
    }

    private Node Container(string name, Vector2 boardCentre, bool bonza)
    {
        // The offset depends on the bonza flag, so the two containers share a board centre but
        // need not share a position.
        var node = new Node(name) { Position = boardCentre + BoardLayout.ContainerOffset(BoardLayout.BoardSize, bonza) };
        World.AddChild(node);
        return node;
    }

    private void TopBar(UiKit ui, GeneralGameplayScripts script)
    {
        ui.Button(Canvas, "Back", new Vector2(120f, 120f), new Vector2(170f, 110f), Palette.Rose, Palette.RoseDeep,
            MenuStrings.Back, 40f, script.BackToMainMenu);
        // The caption is empty because the board script writes the level number through the text
        // node taken from this button. Without an OpenLevelSelect hook a press does nothing.
        var level = ui.Button(Canvas, "Level", new Vector2(540f, 120f), new Vector2(330f, 110f), Palette.Honey, Palette.HoneyDeep,
            "", 56f, () => hooks.OpenLevelSelect?.Invoke());
        script.txtLevelNumber = level.Node.FindChild("Label")!.GetComponent<TextNode>();
        var pill = ui.Panel(Canvas, "Coins", new Vector2(900f, 120f), new Vector2(280f, 104f), Palette.PanelTop, Palette.PanelBottom,
            52f, border: Palette.Honey.WithAlpha(0.6f));
        ui.Picture(pill, "Icon", ui.Art.Disc(128, Palette.Honey), new Vector2(95f, 0f), new Vector2(66f));
        script.txtCoinCount = UiKit.Label(pill, "Count", "0", new Vector2(-30f, -4f), 54f, Palette.Cream);
    }

    private Node HappyFace(UiKit ui)
    {
        var face = UiKit.Child(Canvas, "HappyFace", new Vector2(540f, HappyFaceCanvasY));
        ui.Picture(face, "Glow", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.7f)), Vector2.Zero, new Vector2(420f, 200f));
        UiKit.Label(face, "Text", TileStrings.Solved, new Vector2(0f, -6f), 84f, Palette.Cream);
        face.Active = false;
        return face;
    }

    private void Mascots(UiKit ui, GeneralGameplayScripts script)
    {
        // Only the Donut mode has a mascot; the Bonza field is left null, so code that shows it
        // must allow for that.
        script.donutModeCharacter = CookieEmblem.Build(ui, Canvas, new Vector2(540f, 1850f), 1f);
        script.donutModeCharacter.Active = false;
        script.bonzaModeCharacter = null;
    }

    private HintScript HintButtons(UiKit ui)
    {
        // The holder sits at x 0, so the x values below are plain canvas positions and can be
        // mirrored around the screen middle.
        var holder = UiKit.Child(Canvas, "Hints", new Vector2(0f, 1520f));
        var hints = holder.AddComponent(new HintScript(context.Services.Random));
        // the first hint sits where a reader starts: on the right in Persian
        var direction = ReadingDirection.Of(context.Services.Language);
        // The four places pair up around x 540 (908 with 172, 663 with 417), so mirroring the row
        // reverses the order of the buttons without moving the places themselves. A changed x
        // needs its partner changed too.
        hints.LetterHintButton = HintButton(ui, holder, direction.X(908f, ReadingDirection.ScreenMiddle), TileStrings.LetterHint, hints.letterHintCost, Palette.Mint, Palette.MintDeep, hints.LetterHint);
        hints.WordHintButton = HintButton(ui, holder, direction.X(663f, ReadingDirection.ScreenMiddle), TileStrings.WordHint, hints.wordHintCost, Palette.Sky, Palette.SkyDeep, hints.WordHint);
        hints.MeaningHintButton = HintButton(ui, holder, direction.X(417f, ReadingDirection.ScreenMiddle), TileStrings.MeaningHint, hints.meaningHintCost, Palette.Berry, Palette.BerryDeep, hints.MeaningHint);
        hints.ShuffleHintButton = HintButton(ui, holder, direction.X(172f, ReadingDirection.ScreenMiddle), TileStrings.ShuffleHint, hints.shuffleHintCost, Palette.Rose, Palette.RoseDeep, hints.ShuffleHint);
        return hints;
    }

    private static Button HintButton(UiKit ui, Node holder, float x, string label, int cost, Rgba top, Rgba bottom, Action click)
    {
        var button = ui.Button(holder, label, new Vector2(x, 0f), new Vector2(225f, 190f), top, bottom, label, 58f, click);
        // The canvas is y-down, so the caption moves up by 34 to make room for the price pill 46
        // below the centre.
        button.Node.FindChild("Label")!.Position = new Vector2(0f, -34f);
        var price = ui.Panel(button.Node, "Price", new Vector2(0f, 46f), new Vector2(150f, 62f), Palette.PanelTop, Palette.PanelBottom, 31f);
        ui.Picture(price, "Coin", ui.Art.Disc(64, Palette.Honey), new Vector2(44f, 0f), new Vector2(38f));
        UiKit.Label(price, "Cost", cost.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-16f, -3f), 40f, Palette.Cream);
        // The shake is held back for ten seconds, so a new screen starts with its buttons still.
        button.Node.TweenShakePosition(2f, new Vector2(6f), 10f).SetDelay(10f).SetLoops(-1);
        return button;
    }

    private void AnswerStrip(UiKit ui, GeneralGameplayScripts script)
    {
        var strip = UiKit.Child(Canvas, "Answers", new Vector2(0f, 1730f));
        var direction = ReadingDirection.Of(context.Services.Language);
        for (int i = 0; i < MaxAnswers; i++)
        {
            // Fills rows of four from the highest column down: answer 0 gets column 3, x 160 + 3 *
            // 253 = 919, and answer 5 gets row 1, column 2, x 666 and y 110. The reading direction
            // is applied to that position afterwards.
            int row = i / 4, column = 3 - i % 4;
            var position = direction.At(new Vector2(160f + column * 253f, row * 110f), ReadingDirection.ScreenMiddle);
            // The button needs its click action before the box can exist, since the box needs the
            // button's label. The action captures this variable and reads it when pressed;
            // declaring it inside the loop gives each button its own box.
            AnswerBox? box = null;
            var button = ui.Button(strip, "Answer" + i, position, new Vector2(235f, 92f), Palette.PanelTop, Palette.PanelBottom, "",
                44f, () => box?.FindWordMeaning());
            var label = button.Node.FindChild("Label")!.GetComponent<TextNode>()!;
            box = button.Node.AddComponent(new AnswerBox(label, hooks.LookUpWord));
            script.answerBoxes.Add(box);
        }
        // The strip stays hidden during play and is shown for a moment by LevelFinish, once the
        // happy face has left the same band.
        strip.Active = false;
        script.answerStrip = strip;
    }

    private MeaningPanel MeaningPanelNode(UiKit ui)
    {
        var overlay = UiKit.Child(Canvas, "MeaningPanel", new Vector2(540f, 960f));
        // Added before the card, so the veil lies behind the card and its buttons.
        Shade(ui, overlay);
        ui.Panel(overlay, "Card", Vector2.Zero, new Vector2(940f, 1240f), Palette.PanelTop, Palette.PanelBottom, 56f,
            border: Palette.Berry.WithAlpha(0.6f));
        UiKit.Label(overlay, "Title", TileStrings.Meanings, new Vector2(0f, -530f), 72f, Palette.Honey);
        // Created before the rows and the Close button, which need its box list and its Close
        // method.
        var panel = overlay.AddComponent(new MeaningPanel());
        for (int i = 0; i < MaxAnswers; i++)
        {
            // Rows step down by 118 from -400, so the eighth is centred at 426 and ends at 476,
            // just above the Close button's top edge at 480. A ninth row would run into the
            // button.
            var row = ui.Panel(overlay, "Meaning" + i, new Vector2(0f, -400f + i * 118f), new Vector2(840f, 100f),
                Palette.Cocoa, Palette.CocoaDeep, 40f);
            panel.meaningBoxes.Add(UiKit.Label(row, "Text", "", new Vector2(0f, -4f), 42f, Palette.Cream, FontWeight.Medium,
                boxWidth: 800f));
        }
        ui.Button(overlay, "Close", new Vector2(0f, 540f), new Vector2(360f, 120f), Palette.Rose, Palette.RoseDeep,
            TileStrings.Close, 56f, panel.Close);
        overlay.Active = false;
        return panel;
    }

    private Node RatePanel(UiKit ui, GeneralGameplayScripts script)
    {
        var overlay = UiKit.Child(Canvas, "RatePanel", new Vector2(540f, 960f));
        Shade(ui, overlay);
        ui.Panel(overlay, "Card", Vector2.Zero, new Vector2(900f, 560f), Palette.PanelTop, Palette.PanelBottom, 56f,
            border: Palette.Honey.WithAlpha(0.6f));
        UiKit.Label(overlay, "Title", TileStrings.RateTitle, new Vector2(0f, -170f), 68f, Palette.Honey);
        var body = UiKit.Label(overlay, "Body", TileStrings.RateBody, new Vector2(0f, -105f), 46f, Palette.Cream, FontWeight.Medium,
            boxWidth: 800f);
        // hangs from under the title; a larger text size wraps downwards and gives way before the buttons
        body.Pivot = new Vector2(0.5f, 0f);
        // The body hangs from -105 and has 160 of height, so it ends at 55 at the latest, clear of
        // the buttons, whose top edge is at 90.
        body.Room = new Vector2(800f, 160f);
        ui.Button(overlay, "Yes", new Vector2(190f, 150f), new Vector2(340f, 120f), Palette.Mint, Palette.MintDeep,
            TileStrings.RateYes, 50f, script.RateYes);
        ui.Button(overlay, "No", new Vector2(-190f, 150f), new Vector2(340f, 120f), Palette.Rose, Palette.RoseDeep,
            TileStrings.RateNo, 50f, script.RateNo);
        overlay.Active = false;
        return overlay;
    }

    // the shade takes every press and keeps the focus off the board beneath, as the popup's own card would
    private static void Shade(UiKit ui, Node overlay)
    {
        // Covers the full 1080 by 1920 canvas only when the overlay itself stands at its centre,
        // 540 by 960, as both callers place it.
        var veil = ui.Picture(overlay, "Veil", ui.Art.VerticalGradient(4, 4, Palette.Veil, Palette.Veil), Vector2.Zero, new Vector2(1080f, 1920f));
        veil.Alpha = 0.75f;
        // The collider matches the picture's size, so no strip at the edges lets a press through
        // to what lies beneath.
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f)));
    }

    private void Particles(GeneralGameplayScripts script)
    {
        var holder = UiKit.Child(Canvas, "Particles", new Vector2(540f, BoardCanvasY));
        var effects = holder.AddComponent(new ParticleScripts());
        var random = context.Services.Random;
        // Effects are added in the order of ParticlePresets.Names, so the list's positions follow
        // that order.
        foreach (string name in ParticlePresets.Names)
        {
            var node = ParticlePresets.Create(name, random, 100f);
            holder.AddChild(node);
            effects.particles.Add(node.GetComponent<ParticleEffect>());
        }
    }
}
