using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Lexicon;

/// <summary>
/// Words of one language in the spelling the lists keep: Persian with Persian ی/ک and its ZWNJ, English upper case.
/// Lookups spell the asked word the same way.
/// </summary>
public abstract class WordSet
{
    private readonly HashSet<string> _words;

    protected WordSet(IEnumerable<string> words, bool persian)
    {
        Persian = persian;
        _words = words.Select(w => Spelling(w, persian)).Where(w => w.Length > 0).ToHashSet(StringComparer.Ordinal);
    }

    public bool Persian { get; }
    public IReadOnlySet<string> Words => _words;
    public int Count => _words.Count;

    public bool Contains(string word) => _words.Contains(Spelling(word, Persian));

    public static string Spelling(string word, bool persian) =>
        persian ? Letters.Normalize(word) : word.Trim().ToUpperInvariant();

    /// <summary>One word a line, text after '#' a note; a missing file is an empty list.</summary>
    public static IEnumerable<string> ReadList(string path) =>
        File.Exists(path) ? File.ReadLines(path).Select(l => l.Split('#')[0]).Where(l => l.Trim().Length > 0).ToList() : [];
}
