using Velmora.Game.Core.Content;
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Solving;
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

    /// <summary>
    /// The kept levels whose words are still board words and that still have one solution, each added to
    /// <paramref name="history"/> so that new levels around them neither copy them nor crowd their words. The others
    /// are reported and left to be made anew.
    /// </summary>
    public static Dictionary<int, GeneralLevel> StillSound(IReadOnlyDictionary<int, GeneralLevel> kept, WordLexicon lexicon,
        SecondArrangementFinder finder, TileLevelHistory history, TextWriter report, string mode)
    {
        var sound = new Dictionary<int, GeneralLevel>();
        foreach (var (n, level) in kept.OrderBy(e => e.Key))
        {
            if ((level.Answers ?? []).FirstOrDefault(a => !lexicon.ByWord.ContainsKey(a)) is { } gone)
            {
                report.WriteLine($"{mode}: kept level {n} holds \"{gone}\", no longer a board word; made anew");
                continue;
            }
            if (TileBoard.FromLevel(level) is { } board && finder.Find(board, level.Answers ?? []) is { } other)
            {
                report.WriteLine($"{mode}: kept level {n} also reads {string.Join(" ", other)}; made anew");
                continue;
            }
            sound[n] = level;
            history.Add(level);
        }
        return sound;
    }
}
