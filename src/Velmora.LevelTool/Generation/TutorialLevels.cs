using Velmora.Game.Core.Content;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Generation;

/// <summary>
/// The tile levels the tutorial talks about, kept as first shipped (tools/tutorial-levels, one file per level file)
/// so that regenerating never changes what the tutorial shows.
/// </summary>
public static class TutorialLevels
{
    public const string Folder = "tools/tutorial-levels";

    /// <summary>Kept levels of one level file by number; empty when the file has none.</summary>
    public static IReadOnlyDictionary<int, GeneralLevel> Load(string lexiconFolder, string levelFile)
    {
        string folder = Path.Combine(lexiconFolder, Folder);
        if (!File.Exists(Path.Combine(folder, levelFile + ".json"))) return new Dictionary<int, GeneralLevel>();
        var reader = new ContentReader(new DirectoryContentSource(folder));
        return reader.ReadGeneralLevels(ContentPaths.Resource(levelFile)).ToDictionary(l => l.LevelNumber);
    }
}
