/*
 * Draws the level-select screen in code and wires it to a LevelSelectManager, which Create
 * returns. The backdrop comes first, then the manager, the texts it fills in and the arrows whose
 * clicks call back into it; the whole panel is hidden last. Tiles are left to the manager, which
 * gets a createTile delegate that lays out one tile per call at TilePosition. Grid and arrow
 * positions are written for Persian and pass through ReadingDirection, so both follow the reader's
 * language.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// Builds the level-select panel on a scene's canvas: a veil, the card with the section and season names, a
/// grid of twenty tiles read in the interface's direction, and the four season arrows. Hidden until opened.
/// </summary>
public static class LevelSelectPanel
{
    public const int Columns = 4;
    private const float TileStep = 202f, GridTop = 730f;
    private static readonly Vector2 CardCentre = new(540f, 1000f);

    public static LevelSelectManager Create(Node canvas, SceneContext context)
    {
        var ui = context.Ui;
        var art = new LevelSelectArt(ui.Art);
        var direction = ReadingDirection.Of(context.Services.Language);
        var panel = UiKit.Child(canvas, "LevelSelectPanel", Vector2.Zero);
        var veil = ui.Picture(panel, "Veil", ui.Art.VerticalGradient(4, 4, Palette.Veil.WithAlpha(0.82f), Palette.Veil.WithAlpha(0.9f)), new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        veil.AddComponent(new RectCollider(new Vector2(1080f, 1920f))); // taps on the veil stay on the panel

        // the big card is drawn at half size and shown doubled: its soft edges look the same and it paints 4× faster
        var card = ui.Art.Panel(new RoundedRectStyle(500, 820, 32f, Palette.PanelTop, Palette.PanelBottom, BorderWidth: 2f,
            BorderColor: Palette.Berry.WithAlpha(0.7f), ShadowBlur: 9f, ShadowOffset: new Vector2(0f, 5f), ShadowColor: Palette.Shadow));
        ui.Picture(panel, "Card", card, CardCentre, new Vector2(card.Width, card.Height) * 2f);
        ui.Picture(panel, "HeaderGlow", ui.Art.Glow(256, Palette.Rose.WithAlpha(0.35f)), new Vector2(540f, 330f), new Vector2(900f, 360f));
        var ribbon = ui.Panel(panel, "Ribbon", new Vector2(540f, 470f), new Vector2(760f, 170f), Palette.Rose, Palette.RoseDeep, 60f,
            border: Palette.Cream.WithAlpha(0.5f));

        // The manager has to exist before the arrows and the close button, because their click
        // handlers refer to it. Its texts start empty and its fields are filled in one by one
        // below.
        var manager = UiKit.Child(panel, "LevelSelectManager", Vector2.Zero).AddComponent(new LevelSelectManager(context));
        manager.panel = panel;
        manager.modeNameText = UiKit.Label(panel, "ModeName", "", new Vector2(540f, 300f), 84f, Palette.Honey);
        // Positions under the ribbon count from its centre at y 470, so the number lands at 434
        // and the name at 500.
        manager.seasonNumberText = UiKit.Label(ribbon, "SeasonNumber", "", new Vector2(0f, -36f), 50f, Palette.Cream.WithAlpha(0.85f));
        manager.seasonNameText = UiKit.Label(ribbon, "SeasonName", "", new Vector2(0f, 30f), 66f, Palette.Cream);
        manager.seasonCountText = UiKit.Label(panel, "SeasonCount", "", new Vector2(540f, 610f), 42f, Palette.CreamDim, FontWeight.Medium);
        manager.tileContainer = UiKit.Child(panel, "Tiles", Vector2.Zero);
        // The delegate captures the art and the direction, so a caller needs to know only the
        // parent and the tile's index on the page.
        manager.createTile = (parent, index) => CreateTile(ui, art, parent, index, direction);

        // previous seasons sit where the list starts: on the right for a Persian reader
        manager.prev5SeasonButton = Arrow(ui, art, panel, "Prev5", 880f, 2, right: true, direction, () => manager.ChangeSeason(-5));
        manager.prevSeasonButton = Arrow(ui, art, panel, "Prev", 690f, 1, right: true, direction, () => manager.ChangeSeason(-1));
        manager.nextSeasonButton = Arrow(ui, art, panel, "Next", 390f, 1, right: false, direction, () => manager.ChangeSeason(1));
        manager.next5SeasonButton = Arrow(ui, art, panel, "Next5", 200f, 2, right: false, direction, () => manager.ChangeSeason(5));
        // Takes the two single-step buttons as they are now, so this must follow their assignment
        // above.
        panel.AddComponent(new WheelPaging(context.Host.Input, context.Host.Focus, manager.prevSeasonButton, manager.nextSeasonButton));

        var close = ui.Button(panel, "Close", new Vector2(150f, 300f), new Vector2(120f, 120f), Palette.Rose, Palette.RoseDeep, "", 1f,
            manager.CloseLevelSelectPanel);
        // The button has an empty caption; this picture is its face. Its place skips the
        // direction, so it stays at x 150 in both languages.
        ui.Picture(close.Node, "Cross", art.Cross, Vector2.Zero, new Vector2(72f));

        panel.Active = false;
        return manager;
    }

    /// <summary>Grid place of the i-th tile of a page: first tile top right in Persian, top left in English.</summary>
    public static Vector2 TilePosition(int index, ReadingDirection direction)
    {
        // Columns count from the right. Index 5 gives row 1, column 1, so x = 540 + 0.5 × 202 =
        // 641 and y = 730 + 202 = 932; index 19, the last of twenty, gives x 237 and y 1538.
        int row = index / Columns, column = index % Columns;
        return direction.At(new Vector2(540f + (1.5f - column) * TileStep, GridTop + row * TileStep), ReadingDirection.ScreenMiddle);
    }

    private static LevelTile CreateTile(UiKit ui, LevelSelectArt art, Node parent, int index, ReadingDirection direction)
    {
        var node = UiKit.Child(parent, "LevelTile", TilePosition(index, direction));
        var glow = ui.Picture(node, "Glow", ui.Art.Glow(256, Palette.Honey.WithAlpha(0.9f)), Vector2.Zero, new Vector2(280f));
        // Yoyo plays each pass backwards after the last, so a full beat takes 1.6 seconds.
        glow.TweenScale(1.12f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var body = ui.Picture(node, "Body", art.TileBody(Core.EnumHelpers.LevelState.Normal), Vector2.Zero);
        var number = UiKit.Label(node, "Number", "", new Vector2(0f, -6f), 76f, Palette.CocoaDeep);
        // The lock is only a first texture: LevelTile.RefreshSymbol puts in the right one whenever
        // it shows the symbol.
        var symbol = ui.Picture(node, "Symbol", art.Lock, Vector2.Zero, new Vector2(112f));
        symbol.Active = false;
        // in the tile's upper corner, clear of its number
        var cue = ui.Picture(node, "StateCue", art.Shared.Cue(96, CueShape.Tick), new Vector2(-58f, -58f), new Vector2(58f));
        cue.Active = false;
        var unlockBackground = ui.Picture(node, "UnlockBackground", ui.Art.Glow(256, Palette.Cream), Vector2.Zero, new Vector2(300f));
        var frames = art.UnlockFrames();
        var unlockImage = ui.Picture(node, "UnlockImage", art.Lock, Vector2.Zero, new Vector2(150f));
        // Both stay hidden until PlayUnlockAnimation switches them on and resets their alpha to 1.
        unlockBackground.Active = unlockImage.Active = false;

        node.AddComponent(new RectCollider(new Vector2(LevelSelectArt.TileSize)));
        var tile = node.AddComponent(new LevelTile
        {
            art = art, body = body, glow = glow, numberText = number, symbol = symbol,
            unlockImage = unlockImage, unlockBackground = unlockBackground, unlockSprites = frames, stateCue = cue,
        });
        var button = node.AddComponent(new Button(ui.Gestures));
        // LoadLevel ignores a locked tile and otherwise calls the tile's pressed action, which is
        // not set here; until it is, a click does nothing.
        button.OnClick += tile.LoadLevel;
        // Run for the setter's effects though the value is already false: it hides the glow,
        // unlocks the tile, paints the body white and shows the number. It needs the nodes
        // assigned above.
        tile.IsCurrentLevel = false;
        return tile;
    }

    /// <summary>
    /// Both x and right describe the Persian layout. The arrows pair up around 540 (880 with 200,
    /// 690 with 390), so mirroring about that line swaps previous and next without moving the row.
    /// </summary>
    private static Button Arrow(UiKit ui, LevelSelectArt art, Node parent, string name, float x, int chevrons, bool right,
        ReadingDirection direction, Action onClick)
    {
        var button = ui.Button(parent, name, new Vector2(direction.X(x, ReadingDirection.ScreenMiddle), 1715f), new Vector2(170f, 120f),
            Palette.Berry, Palette.BerryDeep, "", 1f, onClick);
        ui.Picture(button.Node, "Chevrons", art.Chevrons(chevrons, direction.PointsRight(right)), Vector2.Zero, new Vector2(96f));
        return button;
    }
}
