using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// A clue must not give its word away: no word of the clue may be the board word, hold it, or be its stem (رود for
/// رودخانه, درد for گلودرد, BAKE for BAKER); a ZWNJ does not hide it (هم‌کار for همکار). English clues must be whole
/// sentences, not glosses cut off with "…".
/// </summary>
public static class ClueRules
{
    /// <summary>Clue words shorter than this are too common to be a stem (از, به, THE).</summary>
    public const int MinStem = 3;

    private static readonly string[] PersianEndings = ["های", "ها", "ان", "ات", "ی", "ه"];
    private static readonly string[] EnglishEndings = ["ING", "ERS", "ER", "ES", "ED", "S", "LY", "Y", "E"];
    private static readonly HashSet<string> PersianFunctionWords = new(["است", "این", "آن", "برای", "بر", "که", "را", "هر", "همان", "همین"], StringComparer.Ordinal);

    public static void Check(ProblemLog log, WordLexicon lexicon)
    {
        foreach (var word in lexicon.BoardWords)
        {
            if (word.Meaning.Length == 0) continue;
            if (GivenAway(word.Word, word.Meaning, lexicon.Persian) is { } part)
                log.Add(null, $"\"{word.Word}\": the clue \"{word.Meaning}\" holds the word or its stem (\"{part}\")");
            if (!lexicon.Persian && (word.Meaning.EndsWith('…') || word.Meaning.EndsWith("...", StringComparison.Ordinal)))
                log.Add(null, $"\"{word.Word}\": the clue \"{word.Meaning}\" is cut off");
        }
    }

    /// <summary>The clue word that gives <paramref name="word"/> away, or null.</summary>
    public static string? GivenAway(string word, string clue, bool persian)
    {
        string Plain(string w) => persian ? Letters.Normalize(w).Replace(Letters.Zwnj.ToString(), "", StringComparison.Ordinal) : w.ToUpperInvariant();
        string target = Plain(word);
        var stems = Stems(target, persian ? PersianEndings : EnglishEndings);
        foreach (string raw in BlockedWordRules.Words(clue))
        {
            string part = Plain(raw);
            if (persian && PersianFunctionWords.Contains(part)) continue;
            if (part == target || stems.Any(s => part.Contains(s, StringComparison.Ordinal))) return raw;
            bool piece = part.Length >= MinStem && part.Length < target.Length
                && (target.StartsWith(part, StringComparison.Ordinal) || target.EndsWith(part, StringComparison.Ordinal));
            if (piece) return raw;
        }
        return null;
    }

    private static List<string> Stems(string word, string[] endings)
    {
        var stems = new List<string> { word };
        foreach (string e in endings)
            if (word.EndsWith(e, StringComparison.Ordinal) && word.Length - e.Length >= MinStem)
                stems.Add(word[..^e.Length]);
        return stems.Where(s => s.Length >= MinStem).ToList();
    }
}
