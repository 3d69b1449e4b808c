/*
 * Turns the looks and colours of the letter-swipe scene into textures by asking the ArtCache for
 * panels, discs, rings and gradients. PieceLook ties a letter piece's appearance together:
 * PieceColor picks the fill, PieceRim lightens that fill, PieceTextColor picks the letter's colour
 * and PieceCue adds a shape for players who can't rely on colour. No texture is kept here; each
 * property goes back to the cache when it is read.
 */
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Modes.Cookie;

/// <summary>The pictures of the letter-swipe scene, drawn from code once and shared through the art cache.</summary>
public sealed class CookieArt(ArtCache cache)
{
    /// <summary>
    /// A new value needs arms in PieceColor and PieceCue; without them it gets the Normal fill and
    /// no cue shape, yet cream text.
    /// </summary>
    public enum PieceLook { Normal, Correct, Wrong, Hint, Dummy }

    /// <summary>
    /// CellSize takes its 120 and its padding from this style alone, so DiscoveredCell must keep
    /// the same body size and shadow for the two pictures to line up. A body of 60 units is drawn
    /// 60 + Padding units wide.
    /// </summary>
    private static readonly RoundedRectStyle HiddenCell = new(120, 120, 26f, Rgba.FromHex("#5B3470"), Rgba.FromHex("#43245A"),
        BorderWidth: 4f, BorderColor: Rgba.FromHex("#8A5AA8"), ShadowBlur: 8f, ShadowOffset: new Vector2(0f, 5f), ShadowColor: Palette.Shadow);

    private static readonly RoundedRectStyle DiscoveredCell = new(120, 120, 26f, Rgba.FromHex("#FFF8EC"), Rgba.FromHex("#FFD99A"),
        BorderWidth: 4f, BorderColor: Rgba.FromHex("#FFFFFF"), ShadowBlur: 8f, ShadowOffset: new Vector2(0f, 5f), ShadowColor: Palette.Shadow);

    public ArtCache Cache { get; } = cache;

    public ITexture CellHidden => Cache.Panel(HiddenCell);

    public ITexture CellDiscovered => Cache.Panel(DiscoveredCell);

    /// <summary>Drawn size of a cell picture whose body is <paramref name="body"/> units wide (the shadow margin added).</summary>
    public static Vector2 CellSize(float body) => new(body * (120 + 2 * HiddenCell.Padding) / 120f);

    public ITexture KeyMarker => Cache.Star(128, Palette.Honey);

    public ITexture Coin => Cache.Disc(128, Palette.Honey);

    public ITexture CoinRim => Cache.Ring(128, 12f, Palette.HoneyDeep);

    public ITexture Shadow => Cache.Disc(128, Palette.Shadow, 10f);

    public ITexture Glow(Rgba color) => Cache.Glow(256, color);

    public ITexture Disc(Rgba color) => Cache.Disc(256, color);

    public ITexture Ring(Rgba color, float thickness = 10f) => Cache.Ring(256, thickness, color);

    public ITexture Piece(PieceLook look) => Cache.Disc(256, PieceColor(look));

    /// <summary>
    /// Mixed 45% of the way from the piece's own colour to white, so the rim follows any change
    /// made in PieceColor.
    /// </summary>
    public ITexture PieceRim(PieceLook look) => Cache.Ring(256, 14f, Rgba.Lerp(PieceColor(look), Rgba.White, 0.45f));

    public ITexture Gradient(Rgba top, Rgba bottom) => Cache.VerticalGradient(8, 256, top, bottom);

    public static Rgba PieceColor(PieceLook look) => look switch
    {
        PieceLook.Correct => Palette.Mint,
        PieceLook.Wrong => Palette.Rose,
        PieceLook.Hint => Palette.Sky,
        PieceLook.Dummy => Palette.Berry,
        _ => Palette.Honey,
    };

    /// <summary>The shape a look carries in the colour-blind sets: right, wrong, already found, extra word.</summary>
    public static CueShape PieceCue(PieceLook look) => look switch
    {
        PieceLook.Correct => CueShape.Tick,
        PieceLook.Wrong => CueShape.Cross,
        PieceLook.Hint => CueShape.Ring,
        PieceLook.Dummy => CueShape.Star,
        _ => CueShape.None,
    };

    public static Rgba PieceTextColor(PieceLook look) => look == PieceLook.Normal ? Palette.CocoaDeep : Palette.Cream;
}
