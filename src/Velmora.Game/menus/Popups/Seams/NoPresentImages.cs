using Velmora.Engine.Rendering;

namespace Velmora.Game.Menus.Popups;

/// <summary>Offline: no picture arrives and the present keeps its drawn gift box.</summary>
public sealed class NoPresentImages : IPresentImages
{
    public void Load(string url, Action<PixelImage?> done) => done(null);
}
