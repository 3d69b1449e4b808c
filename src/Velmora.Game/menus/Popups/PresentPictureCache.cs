using System.Globalization;
using Velmora.Engine.Drawing;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// A present's picture kept as "newsImage_{id}.png" in the data folder, so each is downloaded once. A file that
/// cannot be read counts as missing and is fetched again; failing to keep one only costs a later download.
/// </summary>
public sealed class PresentPictureCache(string? folder)
{
    public string? PathOf(int presentId) => folder is null
        ? null
        : Path.Combine(folder, "newsImage_" + presentId.ToString(CultureInfo.InvariantCulture) + ".png");

    public PixelImage? TryRead(int presentId)
    {
        if (PathOf(presentId) is not { } path || !File.Exists(path)) return null;
        try
        {
            return PngFile.Load(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public void TryKeep(int presentId, PixelImage picture)
    {
        if (PathOf(presentId) is not { } path) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            PngFile.Save(picture, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the picture still shows now; it is only downloaded again next time
        }
    }
}
