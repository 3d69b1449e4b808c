using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// Pictures drawn from code, made once and shared: the same panel or glow asked for twice is the same texture,
/// so scenes that are built again and again cost no new pictures. Each is painted when first drawn, so a scene's
/// hidden popups cost nothing until they open.
/// </summary>
public sealed class ArtCache
{
    private readonly Dictionary<RoundedRectStyle, PixelImage> _panels = new();
    private readonly Dictionary<(int, Rgba, float), PixelImage> _discs = new();
    private readonly Dictionary<(int, Rgba, float), PixelImage> _glows = new();
    private readonly Dictionary<(int, int, Rgba, Rgba), PixelImage> _gradients = new();
    private readonly Dictionary<(int, float, Rgba), PixelImage> _rings = new();
    private readonly Dictionary<(int, Rgba), PixelImage> _stars = new();
    private readonly Dictionary<(int, CueShape), PixelImage> _cues = new();

    public ITexture Panel(RoundedRectStyle style) => Get(_panels, style, ShapeTextures.RoundedRectangle);

    public ITexture Disc(int diameter, Rgba color, float softness = 1f) =>
        Get(_discs, (diameter, color, softness), k => ShapeTextures.Disc(k.Item1, k.Item2, k.Item3));

    /// <summary>A soft glow; none in the high-contrast colours, whose backgrounds stay plain.</summary>
    public ITexture Glow(int diameter, Rgba color, float falloff = 2f)
    {
        if (ColourScheme.instance.PlainBackgrounds) color = color.WithAlpha(0f);
        return Get(_glows, (diameter, color, falloff), k => ShapeTextures.Glow(k.Item1, k.Item2, k.Item3));
    }

    public ITexture Ring(int diameter, float thickness, Rgba color) =>
        Get(_rings, (diameter, thickness, color), k => ShapeTextures.Ring(k.Item1, k.Item2, k.Item3));

    /// <summary>A state's shape on a light badge; see <see cref="StateCue"/>.</summary>
    public ITexture Cue(int size, CueShape shape) => Get(_cues, (size, shape), k => StateCue.Make(k.Item1, k.Item2));

    /// <summary>
    /// The key omits the star's inner ratio because Make runs with its default here; passing a
    /// ratio would mean adding it to the key.
    /// </summary>
    public ITexture Star(int size, Rgba color) => Get(_stars, (size, color), k => StarImage.Make(k.Item1, k.Item2));

    public ITexture VerticalGradient(int width, int height, Rgba top, Rgba bottom) =>
        Get(_gradients, (width, height, top, bottom), k => ShapeTextures.VerticalGradient(k.Item1, k.Item2, k.Item3, k.Item4));

    private static PixelImage Get<TKey>(Dictionary<TKey, PixelImage> cache, TKey key, Func<TKey, PixelImage> make)
        where TKey : notnull
    {
        if (!cache.TryGetValue(key, out var image)) cache[key] = image = PixelImage.PaintedWhenNeeded(() => make(key));
        return image;
    }
}
