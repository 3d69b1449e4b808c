namespace Velmora.LevelTool.Lexicon;

/// <summary>
/// The words of one language: board words (with clues and themes), themes, and the wider set of accepted words
/// for extra-word lists. Board words are always sorted, so generation never depends on file order.
/// </summary>
public sealed class WordLexicon
{
    public WordLexicon(bool persian, IEnumerable<LexiconWord> boardWords, IEnumerable<LexiconTheme> themes,
        IEnumerable<string> extraWords, IEnumerable<string>? requiredWords = null, BlockedWords? blocked = null,
        IEnumerable<string>? everydayWords = null)
    {
        Blocked = blocked ?? new BlockedWords([], persian);
        EverydayWords = (everydayWords ?? []).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        RequiredWords = new HashSet<string>(requiredWords ?? [], StringComparer.Ordinal);
        Persian = persian;
        BoardWords = boardWords.OrderBy(w => w.Word, StringComparer.Ordinal).ToList();
        ByWord = BoardWords.ToDictionary(w => w.Word, StringComparer.Ordinal);
        Themes = themes.OrderBy(t => t.Id, StringComparer.Ordinal).ToList();
        var accepted = new SortedSet<string>(StringComparer.Ordinal);
        accepted.UnionWith(BoardWords.Select(w => w.Word));
        accepted.UnionWith(extraWords);
        AcceptedWords = accepted.ToList();
        AcceptedSet = new HashSet<string>(AcceptedWords, StringComparer.Ordinal);
    }

    public bool Persian { get; }
    public IReadOnlyList<LexiconWord> BoardWords { get; }
    public IReadOnlyDictionary<string, LexiconWord> ByWord { get; }
    public IReadOnlyList<LexiconTheme> Themes { get; }
    /// <summary>Board words and extra words together, sorted.</summary>
    public IReadOnlyList<string> AcceptedWords { get; }
    public IReadOnlySet<string> AcceptedSet { get; }
    /// <summary>Words the tutorial names, kept on boards even where the spelling dictionary lacks them.</summary>
    public IReadOnlySet<string> RequiredWords { get; }

    /// <summary>Words never shown nor accepted.</summary>
    public BlockedWords Blocked { get; }
    /// <summary>Everyday words a player expects every level to accept where its letters spell them.</summary>
    public IReadOnlyList<string> EverydayWords { get; }

    public string MeaningOf(string word) => ByWord.TryGetValue(word, out var w) ? w.Meaning : "";

    public IEnumerable<LexiconWord> OfTheme(string themeId) =>
        BoardWords.Where(w => w.Themes.Contains(themeId, StringComparer.Ordinal));
}
