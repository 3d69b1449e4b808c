using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Gestures;
using Velmora.Engine.Nodes;
using Velmora.Engine.Picking;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Tiles;

/// <summary>
/// Makes the pieces of the board — letter tiles and word arrows — in the look of the current mode. Tiles live in
/// world units; their art is drawn in pixels and scaled down, so letters stay crisp.
/// </summary>
public sealed class TileFactory(ArtCache art, GestureService gestures)
{
    /// <summary>Side of a tile picture in pixels.</summary>
    public const int TilePixels = 180;
    private const float DonutTemplateScale = 0.4f, BonzaTemplateScale = 0.32f;

    private bool _bonza;
    private bool _english;

    public void UseTemplate(bool bonza, bool english)
    {
        _bonza = bonza;
        _english = english;
    }

    public float TemplateScale(bool bonza) => bonza ? BonzaTemplateScale : DonutTemplateScale;

    public float TileWorldSize(bool bonza) => Board.BoardLayout.TileWorldSize(bonza);

    private ITexture TileArt(Rgba top, Rgba bottom, Rgba rim, float radius) => art.Panel(new RoundedRectStyle(
        TilePixels, TilePixels, radius, top, bottom, BorderWidth: 7f, BorderColor: rim,
        ShadowBlur: 14f, ShadowOffset: new Vector2(0f, 9f), ShadowColor: Palette.Shadow));

    private ITexture LooseArt => _bonza
        ? TileArt(Rgba.FromHex("#C9A7F5"), Palette.Berry, Rgba.FromHex("#EBDDFF"), 40f)
        : TileArt(Rgba.FromHex("#FFE2A8"), Palette.Honey, Rgba.FromHex("#FFF1CF"), 88f);

    private ITexture FixedArt => _bonza
        ? TileArt(Rgba.FromHex("#8FF0D2"), Palette.MintDeep, Rgba.FromHex("#D2FFF1"), 40f)
        : TileArt(Rgba.FromHex("#FF9DB5"), Palette.RoseDeep, Rgba.FromHex("#FFD3DE"), 88f);

    /// <param name="fit">Shrinks the tile with the board when a level is wider than the board.</param>
    public Donut CreateTile(Node parent, bool bonza, float fit)
    {
        float templateScale = TemplateScale(bonza);
        float localSize = TileWorldSize(bonza) / templateScale;
        var node = new Node("Tile") { Scale = new Vector2(templateScale * fit) };
        parent.AddChild(node);

        var visual = new Node("Visual") { Scale = new Vector2(localSize / TilePixels) };
        node.AddChild(visual);
        var body = visual.AddComponent(new SpriteRenderer(LooseArt));
        // a soft highlight makes the tile read as a rounded sweet rather than a flat card
        var shine = new Node("Shine") { Position = new Vector2(-30f, -38f) };
        visual.AddChild(shine);
        shine.AddComponent(new SpriteRenderer(art.Glow(96, Rgba.White.WithAlpha(0.55f)), new Vector2(90f, 60f)));

        var letterNode = new Node("Letter") { Position = new Vector2(0f, -6f) };
        visual.AddChild(letterNode);
        var letter = letterNode.AddComponent(new TextNode("", _english ? 104f : 112f)
        {
            Color = _bonza ? Palette.Cream : Palette.CocoaDeep,
            Weight = FontWeight.Bold,
            RightToLeft = !_english,
            // a larger text size may fill the tile, never spill over it
            Room = new Vector2(TilePixels * 0.8f),
        });

        node.AddComponent(new RectCollider(new Vector2(localSize)));
        var lockNode = new Node("FixedCue") { Position = new Vector2(TilePixels * 0.33f, -TilePixels * 0.33f), Active = false };
        visual.AddChild(lockNode);
        lockNode.AddComponent(new SpriteRenderer(art.Cue(96, CueShape.Lock), new Vector2(TilePixels * 0.4f)));
        var tile = node.AddComponent(new Donut(letter, body, LooseArt, FixedArt) { fixedCue = lockNode });
        node.AddComponent(new DonutDrag(gestures, templateScale * fit));
        return tile;
    }

    /// <summary>A chevron pointing along +y, to be turned toward the next letter.</summary>
    public Node CreateArrow(Node parent, float fit)
    {
        var arrow = new Node("Arrow") { Scale = new Vector2(fit / 192f) };
        parent.AddChild(arrow);
        var bar = art.Panel(new RoundedRectStyle(16, 50, 8f, Palette.Cream, Palette.CreamDim));
        foreach (float side in new[] { -1f, 1f })
        {
            var arm = new Node("Arm") { Position = new Vector2(side * 13f, -2f), Rotation = side * 42f };
            arrow.AddChild(arm);
            arm.AddComponent(new SpriteRenderer(bar));
        }
        return arrow;
    }

    /// <summary>A ring of light that swells behind the solved board.</summary>
    public void Celebrate(Node board)
    {
        var glow = new Node("Celebration") { Scale = new Vector2(0.2f / 192f * 10f), Alpha = 0.9f };
        board.AddChild(glow);
        glow.SetSiblingIndex(0);
        glow.AddComponent(new SpriteRenderer(art.Glow(512, Palette.Honey.WithAlpha(0.8f)), new Vector2(512f)));
        glow.TweenScale(new Vector2(6f / 192f * 2f), 1.2f).SetEase(Ease.OutCubic);
        glow.TweenAlpha(0f, 1.8f).SetDelay(0.4f).OnComplete(glow.Destroy);
    }
}
