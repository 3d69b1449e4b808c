/*
 * Draws the level list's symbols shape by shape on an SdfCanvas, in fixed pixel coordinates where
 * y grows downwards. Each symbol member hands Make a key and a drawing function; Make runs the
 * function on the first request for that key and returns the stored texture afterwards. Tile
 * bodies take another path: TileBody picks two colours and Body asks the shared ArtCache for a
 * panel in them. No set-up call is needed, as a picture comes into being when it is first read.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.Story.Art;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// Pictures of the level list, drawn from code on first use and kept for the panel's life: the tile bodies per
/// state, the symbols of upcoming tiles, the padlock frames of the unlock animation and the arrow icons.
/// Symbols are drawn light so that the tile's tints show through.
/// </summary>
public sealed class LevelSelectArt(ArtCache art)
{
    public const int TileSize = 180;
    /// <summary>
    /// The symbols' coordinates are literals for a 128-pixel canvas (centre 64), so another size
    /// here would crop or displace them, not scale them.
    /// </summary>
    public const int SymbolSize = 128;

    /// <summary>
    /// Entries are added by Make and not removed here, so one instance hands out the same texture
    /// for a key each time.
    /// </summary>
    private readonly Dictionary<string, ITexture> _made = new(StringComparer.Ordinal);

    public ArtCache Shared { get; } = art;

    /// <summary>
    /// A state other than the two named ones falls to the cream body, so a new state gets a picture
    /// without a change here.
    /// </summary>
    public ITexture TileBody(LevelState state) => state switch
    {
        LevelState.Complete => Body(Palette.Mint, Palette.MintDeep),
        LevelState.InComplete => Body(Palette.Honey, Palette.HoneyDeep),
        _ => Body(Palette.Cream, Palette.CreamDim),
    };

    /// <summary>
    /// The shape a played tile carries besides its colour: a tick when it was finished with everything found, a ring
    /// when a letter-swipe level still hides bonus words.
    /// </summary>
    public static CueShape StateCue(LevelState state) => state switch
    {
        LevelState.Complete => CueShape.Tick,
        LevelState.InComplete => CueShape.Ring,
        _ => CueShape.None,
    };

    /// <summary>
    /// Fully shut; the unlock frames begin at 0.35 open, so this picture is not one of them.
    /// </summary>
    public ITexture Lock => Make("lock", () => Padlock(0f));

    /// <summary>The padlock opening, frame by frame, ending in a sparkle.</summary>
    public List<ITexture> UnlockFrames() =>
    [
        Make("unlock0", () => Padlock(0.35f)),
        Make("unlock1", () => Padlock(0.7f)),
        Make("unlock2", () => Padlock(1f)),
        Make("unlock3", Sparkle),
    ];

    public ITexture Present => Make("present", () =>
    {
        var c = new SdfCanvas(SymbolSize, SymbolSize);
        c.RoundBox(new Vector2(64, 82), new Vector2(44, 34), 8, Palette.RoseDeep);
        c.RoundBox(new Vector2(64, 54), new Vector2(50, 14), 6, Palette.Rose);
        // The ribbon and bow come after the box and lid because later shapes cover earlier ones.
        c.RoundBox(new Vector2(64, 80), new Vector2(8, 36), 2, Palette.Honey);
        c.RoundBox(new Vector2(64, 54), new Vector2(8, 14), 2, Palette.Honey);
        c.Ellipse(new Vector2(48, 34), new Vector2(16, 10), Palette.Honey);
        c.Ellipse(new Vector2(80, 34), new Vector2(16, 10), Palette.Honey);
        c.Circle(new Vector2(64, 38), 8, Palette.HoneyDeep);
        return c.ToImage();
    });

    public ITexture StoryBook => Make("story", () =>
    {
        var c = new SdfCanvas(SymbolSize, SymbolSize);
        c.Polygon([new(14, 34), new(62, 42), new(62, 104), new(14, 96)], Palette.Cream);
        c.Polygon([new(114, 34), new(66, 42), new(66, 104), new(114, 96)], Palette.CreamDim);
        c.Line(new Vector2(64, 40), new Vector2(64, 106), 6, Palette.Berry);
        for (int i = 0; i < 3; i++)
        {
            // Rows at 56, 70 and 84. Each line drops 4 pixels towards the spine, as the page edges
            // do, and the right page mirrors the left about x = 64.
            float y = 56 + i * 14;
            c.Line(new Vector2(24, y), new Vector2(54, y + 4), 4, Palette.Berry.WithAlpha(0.6f));
            c.Line(new Vector2(104, y), new Vector2(74, y + 4), 4, Palette.Berry.WithAlpha(0.6f));
        }
        c.Circle(new Vector2(96, 22), 9, Palette.Honey);
        return c.ToImage();
    });

    public ITexture Wheel => Make("wheel", () =>
    {
        var c = new SdfCanvas(SymbolSize, SymbolSize);
        var centre = new Vector2(64, 66);
        Rgba[] colours = [Palette.Rose, Palette.Honey, Palette.Mint, Palette.Sky, Palette.Berry, Palette.HoneyDeep];
        c.Circle(centre, 54, Palette.CocoaDeep);
        // Six slices of 60°, one per entry in colours. Nine points 7.5° apart span a slice exactly
        // (8 × 7.5 = 60), so its last point is the next one's first and no gap opens. Radius 48 on
        // the 54 disc leaves a 6-pixel rim.
        for (int i = 0; i < 6; i++)
        {
            var slice = new List<Vector2> { centre };
            for (int k = 0; k <= 8; k++) slice.Add(SdfCanvas.Point(centre, 48, i * 60 + k * 7.5f));
            c.Polygon(slice, colours[i]);
        }
        c.Circle(centre, 12, Palette.Cream);
        c.Polygon([new(64, 20), new(54, 2), new(74, 2)], Palette.Cream);
        return c.ToImage();
    });

    /// <summary>One (‹) or two (‹‹) chevrons pointing left, or right when <paramref name="right"/>.</summary>
    public ITexture Chevrons(int count, bool right) => Make($"chevron{count}{right}", () =>
    {
        var c = new SdfCanvas(96, 96);
        // Keeps one or two chevrons centred on 48: a single one sits at 48, a pair at 34 and 62.
        float start = count == 1 ? 0f : -14f;
        for (int i = 0; i < count; i++)
        {
            float x = 48 + start + i * 28;
            // Mirrors the chevron about x: with x = 48 the tip lies at 60 when pointing right and
            // at 36 when pointing left.
            float dir = right ? 1f : -1f;
            c.Line(new Vector2(x - 10 * dir, 26), new Vector2(x + 12 * dir, 48), 12, Palette.Cream);
            c.Line(new Vector2(x + 12 * dir, 48), new Vector2(x - 10 * dir, 70), 12, Palette.Cream);
        }
        return c.ToImage();
    });

    public ITexture Cross => Make("cross", () =>
    {
        var c = new SdfCanvas(96, 96);
        c.Line(new Vector2(28, 28), new Vector2(68, 68), 12, Palette.Cream);
        c.Line(new Vector2(68, 28), new Vector2(28, 68), 12, Palette.Cream);
        return c.ToImage();
    });

    private ITexture Body(Rgba top, Rgba bottom) => Shared.Panel(new RoundedRectStyle(TileSize, TileSize, 46f, top, bottom,
        BorderWidth: 5f, BorderColor: Rgba.White.WithAlpha(0.75f), ShadowBlur: 10f, ShadowOffset: new Vector2(0f, 8f),
        ShadowColor: Palette.Shadow));

    // open = 0 shut … 1 shackle fully raised and swung aside
    private static PixelImage Padlock(float open)
    {
        var c = new SdfCanvas(SymbolSize, SymbolSize);
        float lift = 18f * open;
        // The shackle only rises until open passes 0.6, then also moves sideways: 0.7 gives 4.5
        // pixels, 1 gives the full 18.
        float swing = open > 0.6f ? (open - 0.6f) / 0.4f * 18f : 0f;
        c.Arc(new Vector2(64 + swing, 52 - lift), 24, 180, 360, 12, Palette.CreamDim);
        c.Line(new Vector2(40 + swing, 52 - lift), new Vector2(40 + swing, 64 - lift), 12, Palette.CreamDim);
        // This leg's lower end rises twice as fast as the arc, so the leg shortens as the lock
        // opens: 10 pixels shut, 3.7 at 0.35.
        c.Line(new Vector2(88 + swing, 52 - lift), new Vector2(88 + swing, 62 - lift * 2f), 12, Palette.CreamDim);
        c.RoundBox(new Vector2(64, 84), new Vector2(38, 30), 10, Palette.Cream);
        c.Circle(new Vector2(64, 80), 8, Palette.Cocoa);
        c.Line(new Vector2(64, 82), new Vector2(64, 96), 6, Palette.Cocoa);
        return c.ToImage();
    }

    private static PixelImage Sparkle()
    {
        var c = new SdfCanvas(SymbolSize, SymbolSize);
        var centre = new Vector2(64, 64);
        for (int i = 0; i < 8; i++)
        {
            // Even rays are long, so the long ones fall on multiples of 90° and the short ones
            // between them.
            float len = i % 2 == 0 ? 52 : 34;
            c.Line(SdfCanvas.Point(centre, 16, i * 45), SdfCanvas.Point(centre, len, i * 45), 10, Palette.Honey);
        }
        c.Circle(centre, 14, Palette.Cream);
        return c.ToImage();
    }

    /// <summary>
    /// The key must carry whatever changes the drawing, as Chevrons does with count and direction
    /// ("chevron2True"); two drawings under one key would both show the first. If draw throws,
    /// nothing is stored and the next request draws again.
    /// </summary>
    private ITexture Make(string key, Func<PixelImage> draw)
    {
        if (!_made.TryGetValue(key, out var texture)) _made[key] = texture = draw();
        return texture;
    }
}
