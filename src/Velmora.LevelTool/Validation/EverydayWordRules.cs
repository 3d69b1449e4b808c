using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// A player who spells an everyday word the level's letters allow expects it accepted: these find the everyday
/// words a letter-swipe ring or a set of Jelly columns can form that the level lists nowhere.
/// </summary>
public static class EverydayWordRules
{
    /// <summary>Shorter words are never extra words, so a level cannot be blamed for them.</summary>
    public const int MinWord = 3;

    public static List<string> RefusedByRing(string ring, IEnumerable<string> listed, WordLexicon lexicon)
    {
        var known = listed.ToHashSet(StringComparer.Ordinal);
        return Candidates(lexicon).Where(w => !known.Contains(w) && Letters.CanSpell(w, ring)).ToList();
    }

    public static List<string> RefusedByColumns(IReadOnlyList<IReadOnlyCollection<char>> columns, IEnumerable<string> listed,
        WordLexicon lexicon)
    {
        var known = listed.ToHashSet(StringComparer.Ordinal);
        return Candidates(lexicon).Where(w => !known.Contains(w) && w.Length == columns.Count
            && w.Select((c, i) => columns[i].Contains(c)).All(x => x)).ToList();
    }

    public static void Report(ProblemLog log, int level, IEnumerable<string> refused)
    {
        foreach (string w in refused) log.Add(level, $"refuses the everyday word \"{w}\" that its letters spell");
    }

    private static IEnumerable<string> Candidates(WordLexicon lexicon) =>
        lexicon.EverydayWords.Where(w => w.Length >= MinWord && Letters.IsTileWord(w, lexicon.Persian));
}
