using System.Numerics;
using Velmora.Engine.Nodes;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Text with the game's fonts through FontStashSharp. Sizes are em sizes in local units. Measuring needs no GPU, so a
/// renderer made without a glyph target serves headless layout; drawing needs the target a <see cref="MonoGameRenderer"/> provides.
/// </summary>
public sealed class FontStashTextRenderer : ITextRenderer, ITextMeasurer
{
    // Beyond this, glyph bitmaps are stretched instead: huge glyphs would fill the atlas quickly.
    private const float LargestRasterSize = 320f;
    private const float SmallestMeasureSize = 32f;

    private readonly FontLibrary _fonts;
    private readonly GlyphQuadWriter? _target;
    private readonly float _rasterScale;

    /// <summary>A measure-only text renderer: <see cref="DrawText"/> throws.</summary>
    public FontStashTextRenderer(FontLibrary fonts) : this(fonts, null) { }

    /// <param name="rasterScale">target pixels per design pixel: a frame finer than the design space gets glyphs as fine</param>
    internal FontStashTextRenderer(FontLibrary fonts, GlyphQuadWriter? target, float rasterScale = 1f)
    {
        _fonts = fonts;
        _target = target;
        _rasterScale = rasterScale;
    }

    /// <summary>Every renderer on the same fonts measures alike, whether it draws or only measures.</summary>
    public object LayoutKey => _fonts;

    public Vector2 Measure(string visual, float sizePx, FontWeight weight = FontWeight.Regular)
    {
        var metrics = _fonts.MetricsOf(weight);
        float lineHeight = MathF.Max(sizePx, 0f) * metrics.LineHeightPerEm;
        if (string.IsNullOrEmpty(visual) || sizePx <= 0f) return new Vector2(0f, lineHeight);
        float wanted = sizePx * metrics.RasterSizePerEm;
        // text sized in world units is a pixel or less here: a raster that small measures whole pixels of nothing,
        // so it is measured at a readable size and scaled down
        float raster = RasterSize(MathF.Max(wanted, SmallestMeasureSize));
        var width = _fonts[weight].GetFont(raster).MeasureString(visual).X;
        return new Vector2(width * wanted / raster, lineHeight);
    }

    public void DrawText(string visual, float sizePx, in Matrix3x2 transform, Rgba color, FontWeight weight = FontWeight.Regular)
    {
        if (_target is null) throw new InvalidOperationException("This text renderer only measures; drawing needs a GPU renderer.");
        if (string.IsNullOrEmpty(visual) || sizePx <= 0f || color.A <= 0f) return;

        float screenScale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (screenScale <= 0f) return;
        var metrics = _fonts.MetricsOf(weight);
        float wanted = sizePx * metrics.RasterSizePerEm;
        float raster = RasterSize(wanted * screenScale * _rasterScale);
        var font = _fonts[weight].GetFont(raster);

        _target.Begin(Matrix3x2.CreateScale(wanted / raster) * transform, color);
        font.DrawText(_target, visual, XnaVector2.Zero, XnaColor.White);
    }

    /// <summary>
    /// The rasteriser size used for a wanted size: whole pixels for small text, coarser steps for big text, so that a
    /// scale tween does not rasterise a new set of glyphs every frame.
    /// </summary>
    internal static float RasterSize(float wanted)
    {
        if (wanted <= 1f) return 1f;
        float step = wanted <= 48f ? 1f : wanted <= 96f ? 2f : 4f;
        return MathF.Min(MathF.Round(wanted / step) * step, LargestRasterSize);
    }
}
