using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>
/// The look of the columns, drawn from code: glossy jelly tiles in a translucent tube with a chevron at each end.
/// Sizes are in a column's own units, where one unit is one row (the column template is scaled to the row spacing).
/// </summary>
public sealed class JellyArt
{
    /// <summary>Column template scale: one column unit is one row.</summary>
    public const float ColumnScale = JellyRows.RowSpacing;
    /// <summary>How much longer than its letters the tube is, in rows.</summary>
    public const float TubeExtra = 0.45f;
    private const float PixelsPerUnit = 150f;
    private const float TileWidth = 0.96f, TileHeight = 0.9f, LetterSize = 0.6f, LetterPixelsPerUnit = 192f;
    private const float TubeWidth = 1.1f;

    private readonly ArtCache _art;
    private readonly Dictionary<int, (ITexture Texture, Vector2 Size)> _tubes = new();
    private readonly ITexture _tile, _correctTile, _cue, _gloss, _chevron;
    private readonly Vector2 _tileSize, _glossSize;

    public JellyArt(ArtCache art)
    {
        _art = art;
        var tile = TileStyle(Palette.Rose, Palette.RoseDeep);
        _tile = art.Panel(tile);
        _correctTile = art.Panel(TileStyle(Palette.Mint, Palette.MintDeep));
        _cue = art.Cue(96, CueShape.Tick);
        _tileSize = SizeOf(tile);
        var gloss = new RoundedRectStyle(108, 40, 20f, Rgba.White.WithAlpha(0.6f), Rgba.White.WithAlpha(0.05f));
        _gloss = art.Panel(gloss);
        _glossSize = SizeOf(gloss);
        _chevron = ChevronImage.Make(64, Palette.Cream.WithAlpha(0.85f), 9f);
    }

    public ITexture CorrectTile => _correctTile;

    /// <summary>The band that marks the centre row, in world units.</summary>
    public Node CentreBand(Node parent, float width)
    {
        var style = new RoundedRectStyle((int)(width * PixelsPerUnit), (int)(0.86f * PixelsPerUnit), 34f,
            Palette.Honey.WithAlpha(0.32f), Palette.HoneyDeep.WithAlpha(0.22f), BorderWidth: 5f,
            BorderColor: Palette.Honey.WithAlpha(0.9f));
        var band = parent.AddChild("CentreRow");
        band.AddComponent(new SpriteRenderer(_art.Panel(style), SizeOf(style)));
        var glow = band.AddChild("Glow");
        glow.AddComponent(new SpriteRenderer(_art.Glow(256, Palette.Honey.WithAlpha(0.35f)), new Vector2(width * 1.3f, 2.2f)));
        glow.SetSiblingIndex(0);
        return band;
    }

    /// <summary>A bright frame over the centre row, drawn in front of the columns so the word being read stands out.</summary>
    public Node CentreFrame(Node parent, float width)
    {
        var style = new RoundedRectStyle((int)(width * PixelsPerUnit), (int)(0.8f * PixelsPerUnit), 30f,
            Rgba.White.WithAlpha(0.06f), BorderWidth: 6f, BorderColor: Palette.Honey);
        var frame = parent.AddChild("CentreFrame");
        frame.AddComponent(new SpriteRenderer(_art.Panel(style), SizeOf(style)));
        return frame;
    }

    public JellyColumn MakeColumn(Node container)
    {
        var node = container.AddChild("JellyColumn");
        node.Tag = JellyColumn.ColumnTag;
        node.Scale = new Vector2(ColumnScale);
        node.AddComponent(new RectCollider(new Vector2(JellyRows.ColumnSpacing / ColumnScale, 1f)));
        var column = node.AddComponent(new JellyColumn { jellyTilePrefab = MakeTile, art = this });

        var tube = node.AddChild("Tube");
        column.tube = tube.AddComponent(new SpriteRenderer(null));
        column.upArrow = Arrow(node, "UpArrow", 0f);
        column.downArrow = Arrow(node, "DownArrow", 180f);
        return column;
    }

    /// <summary>Gives a column's tube the picture that fits its length, drawn once per length.</summary>
    public void FitTube(JellyColumn column)
    {
        int count = column.CharList.Count;
        if (!_tubes.TryGetValue(count, out var tube))
        {
            var style = new RoundedRectStyle((int)(TubeWidth * PixelsPerUnit), (int)((count + TubeExtra) * PixelsPerUnit), 62f,
                Palette.Berry.WithAlpha(0.30f), Palette.BerryDeep.WithAlpha(0.55f), BorderWidth: 5f,
                BorderColor: Palette.Cream.WithAlpha(0.35f), ShadowBlur: 16f, ShadowOffset: new Vector2(0f, 10f),
                ShadowColor: Palette.Shadow);
            _tubes[count] = tube = (_art.Panel(style), SizeOf(style));
        }
        column.tube!.Texture = tube.Texture;
        column.tube.Size = tube.Size;
    }

    private JellyTile MakeTile(Node column)
    {
        var node = column.AddChild("JellyTile");
        var tile = node.AddComponent(new JellyTile { correctSprite = _correctTile });
        tile.body = node.AddComponent(new SpriteRenderer(_tile, _tileSize));
        var gloss = node.AddChild("Gloss");
        gloss.Position = new Vector2(0f, 0.24f);
        gloss.AddComponent(new SpriteRenderer(_gloss, _glossSize));
        var letter = node.AddChild("Letter");
        letter.Position = new Vector2(0f, 0.02f);
        // laid out in pixels and scaled down: fonts measure badly at a size of a fraction of a unit
        letter.Scale = new Vector2(1f / LetterPixelsPerUnit);
        var cue = node.AddChild("CorrectCue");
        cue.Position = _tileSize * 0.36f;
        cue.Active = false;
        cue.AddComponent(new SpriteRenderer(_cue, new Vector2(_tileSize.X * 0.34f)));
        tile.correctCue = cue;
        tile.TileText = letter.AddComponent(new TextNode("", LetterSize * LetterPixelsPerUnit)
        {
            Color = Palette.Cream, Weight = FontWeight.Bold,
            // a larger text size may fill the tile, never spill over it
            Room = _tileSize * LetterPixelsPerUnit * 0.8f,
        });
        return tile;
    }

    private Node Arrow(Node column, string name, float rotation)
    {
        var node = column.AddChild(name);
        node.Rotation = rotation;
        node.AddComponent(new SpriteRenderer(_chevron, new Vector2(0.5f)));
        return node;
    }

    private static RoundedRectStyle TileStyle(Rgba top, Rgba bottom) =>
        new((int)(TileWidth * PixelsPerUnit), (int)(TileHeight * PixelsPerUnit), 40f, top, bottom, BorderWidth: 5f,
            BorderColor: Rgba.Lerp(top, Rgba.White, 0.45f), ShadowBlur: 10f, ShadowOffset: new Vector2(0f, 8f),
            ShadowColor: Palette.Shadow.WithAlpha(0.35f));

    private static Vector2 SizeOf(RoundedRectStyle style) =>
        new Vector2(style.Width + 2 * style.Padding, style.Height + 2 * style.Padding) / PixelsPerUnit;
}
