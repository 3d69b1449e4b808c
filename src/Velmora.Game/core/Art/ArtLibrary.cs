using Velmora.Engine.Drawing;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Content;

namespace Velmora.Game.Core.Art;

/// <summary>
/// Shipped pictures read from "{folder}/{name}.png" on first use and kept, so every screen that shows the coin icon
/// shares one texture. A missing or unreadable file is logged once and is null from then on: the caller shows
/// nothing rather than failing.
/// </summary>
public sealed class ArtLibrary(string folder, Action<string>? log = null)
{
    private readonly Dictionary<string, PixelImage?> _loaded = new(StringComparer.Ordinal);

    /// <summary>The pictures that ship beside the executable, "Resources/Art"; problems go to the standard output.</summary>
    public static ArtLibrary Shipped(Action<string>? log = null) =>
        new(Path.Combine(GameResources.Root, "Art"), log ?? Console.Out.WriteLine);

    public PixelImage? Find(string name)
    {
        if (_loaded.TryGetValue(name, out var image)) return image;
        _loaded[name] = image = Load(name);
        return image;
    }

    public PixelImage? Character(DialogEnums.Character character) => Find(ArtNames.Character(character));

    /// <summary>The face for a pose, or null for a pose that has none.</summary>
    public PixelImage? Pose(DialogEnums.Pos pose) => ArtNames.Pose(pose) is { } name ? Find(name) : null;

    private PixelImage? Load(string name)
    {
        // Names come from the game's own tables; anything that could step out of the folder is refused.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '.']) >= 0)
        {
            log?.Invoke($"Art: '{name}' is not a picture name");
            return null;
        }
        string file = Path.Combine(folder, name + ".png");
        if (!File.Exists(file))
        {
            log?.Invoke($"Art: no picture '{name}' in {folder}");
            return null;
        }
        try
        {
            return PngFile.Load(file);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"Art: cannot read '{name}': {e.Message}");
            return null;
        }
    }
}
