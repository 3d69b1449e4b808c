using FontStashSharp;

namespace Velmora.Engine.Rendering;

/// <summary>
/// The game's font family (Vazirmatn) at its three weights, loaded from the engine's embedded font files. Glyphs are
/// rasterised lazily by size; measuring needs no GPU, drawing fills per-weight atlases on first use.
/// </summary>
public sealed class FontLibrary
{
    private readonly Dictionary<FontWeight, FontSystem> _systems = new();
    private readonly Dictionary<FontWeight, FontMetrics> _metrics = new();

    // A screen's glyphs at its sizes fill a fraction of a page, and each weight in use takes a page of its own; a
    // full page starts another. At 512² (1 MB) the menu's glyphs take 2 MB instead of 8, a duel's 11 instead of 16
    private const int AtlasPageSize = 512;

    public FontLibrary()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = AtlasPageSize, TextureHeight = AtlasPageSize });
            byte[] file = ReadEmbeddedFont(weight);
            system.AddFont(file);
            _systems[weight] = system;
            _metrics[weight] = FontMetrics.Read(file);
        }
    }

    public FontSystem this[FontWeight weight] => _systems[weight];

    public FontMetrics MetricsOf(FontWeight weight) => _metrics[weight];

    public static string ResourceName(FontWeight weight) => $"Velmora.Engine.Fonts.Vazirmatn-{weight}.ttf";

    private static byte[] ReadEmbeddedFont(FontWeight weight)
    {
        string name = ResourceName(weight);
        using var stream = typeof(FontLibrary).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The engine was built without its font '{name}'.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
