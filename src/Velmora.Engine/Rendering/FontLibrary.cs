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

    // A screen's glyphs at its sizes fill a fraction of a 1024² page (4 MB); a full page starts another, so a
    // bigger first page would only hold empty texels in memory
    private const int AtlasPageSize = 1024;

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
