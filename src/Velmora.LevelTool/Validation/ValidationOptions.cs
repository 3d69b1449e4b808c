using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Solving;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// What to check beyond the rules every file must keep: the shipped level counts, and, when lexicons are given,
/// that every word is a known word and every Bonza answer belongs to its question's theme.
/// </summary>
/// <remarks>With <see cref="Hunspell"/> every Persian board word must also be in the spelling dictionary.</remarks>
public sealed record ValidationOptions(bool RequireShippedCounts, WordLexicon? Persian = null, WordLexicon? English = null,
    HunspellStems? Hunspell = null, WordIndex? PersianWords = null, WordIndex? EnglishWords = null)
{
    public WordLexicon? LexiconFor(bool persian) => persian ? Persian : English;

    /// <summary>The words a second arrangement of a tile board may use; null skips that check.</summary>
    public WordIndex? WordsFor(bool persian) => persian ? PersianWords : EnglishWords;

    /// <summary>A Persian board word the spelling dictionary does not know (the tutorial's own words excepted).</summary>
    public bool IsUnknownPersian(string word) =>
        Hunspell is not null && !Hunspell.Contains(word) && Persian?.RequiredWords.Contains(word) != true;
}
