using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Lexicon;

/// <summary>
/// Every word one language accepts, board words and extra words alike: the committed list fa-accepted.txt or
/// en-accepted.txt (built by tools/make_accepted.py), less the blocked words. Letter-swipe and Jelly extra words
/// come from it and tile levels are checked against it.
/// </summary>
public sealed class AcceptedWords
{
    public const string PersianFile = "fa-accepted.txt";
    public const string EnglishFile = "en-accepted.txt";

    private readonly HashSet<string> _words;

    public AcceptedWords(IEnumerable<string> words, BlockedWords blocked, bool persian)
    {
        Persian = persian;
        _words = words.Select(w => Spelling(w, persian)).Where(w => w.Length > 0 && !blocked.Contains(w))
            .ToHashSet(StringComparer.Ordinal);
    }

    public bool Persian { get; }
    public IReadOnlySet<string> Words => _words;
    public int Count => _words.Count;

    /// <summary>True for an accepted word; ي/ك count as ی/ک, English in any case.</summary>
    public bool Contains(string word) => _words.Contains(Spelling(word, Persian));

    /// <summary>The list of a lexicon folder; a missing list accepts nothing but the board words added to it.</summary>
    public static AcceptedWords Load(string lexiconFolder, bool persian)
    {
        string path = Path.Combine(lexiconFolder, persian ? PersianFile : EnglishFile);
        var lines = File.Exists(path) ? File.ReadLines(path).Where(l => !l.StartsWith('#')) : [];
        return new AcceptedWords(lines, BlockedWords.Load(lexiconFolder, persian), persian);
    }

    /// <summary>How a word is stored: Persian with Persian ی/ک (the ZWNJ kept), English upper case.</summary>
    public static string Spelling(string word, bool persian) =>
        persian ? Letters.Normalize(word) : word.Trim().ToUpperInvariant();
}
