using Velmora.Engine.Rendering;

namespace Velmora.Game.Menus.Popups;

/// <summary>
/// Reads a present's picture from its address without holding up the game; <paramref name="done"/> runs on the
/// main thread with the decoded picture, or null when it could not be read.
/// </summary>
public interface IPresentImages
{
    void Load(string url, Action<PixelImage?> done);
}
