using Velmora.LevelTool.Lexicon;

namespace Velmora.LevelTool.Validation;

/// <summary>
/// What to check beyond the rules every file must keep: the shipped level counts, and, when lexicons are given,
/// that every word is a known word and every Bonza answer belongs to its question's theme.
/// </summary>
public sealed record ValidationOptions(bool RequireShippedCounts, WordLexicon? Persian = null, WordLexicon? English = null)
{
    public WordLexicon? LexiconFor(bool persian) => persian ? Persian : English;
}
