using Velmora.Game.Core.Content;

namespace Velmora.LevelTool.Validation;

/// <summary>Serves "Levels/{name}" from "{folder}/{name}.json", so any folder of level files can be checked.</summary>
public sealed class DirectoryContentSource(string folder) : IContentSource
{
    public Stream? Open(string resourcePath)
    {
        string name = Path.GetFileName(resourcePath);
        string file = Path.Combine(folder, name + ".json");
        return File.Exists(file) ? File.OpenRead(file) : null;
    }
}
