namespace Velmora.Game.Core.Content;

/// <summary>Resources as "{root}/{path}.json" files, for example "Resources/Levels/cookie-levels-fa.json" beside the executable.</summary>
public sealed class FolderContentSource(string rootFolder) : IContentSource
{
    private readonly string _root = Path.GetFullPath(rootFolder);

    public Stream? Open(string resourcePath)
    {
        string file = Path.GetFullPath(Path.Combine(_root, resourcePath + ".json"));
        // Resource names are the game's own, but never let one reach outside the content folder.
        if (!file.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ContentLoadException(resourcePath, "the name points outside the content folder");
        return File.Exists(file) ? File.OpenRead(file) : null;
    }
}
