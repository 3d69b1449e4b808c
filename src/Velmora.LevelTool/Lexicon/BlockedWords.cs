using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Lexicon;

/// <summary>
/// Words the game never puts on a board nor accepts: slurs, sexual and vulgar words. One word a line in
/// tools/fa-blocked.txt or tools/en-blocked.txt; text after '#' is a note.
/// </summary>
public sealed class BlockedWords
{
    public const string PersianFile = "tools/fa-blocked.txt";
    public const string EnglishFile = "tools/en-blocked.txt";

    private readonly HashSet<string> _words;

    public BlockedWords(IEnumerable<string> words, bool persian) =>
        _words = words.Select(w => AcceptedWords.Spelling(w, persian)).Where(w => w.Length > 0).ToHashSet(StringComparer.Ordinal);

    public IReadOnlySet<string> Words => _words;

    public bool Contains(string word) => _words.Contains(word);

    public static BlockedWords Load(string lexiconFolder, bool persian)
    {
        string path = Path.Combine(lexiconFolder, persian ? PersianFile : EnglishFile);
        var lines = File.Exists(path) ? File.ReadLines(path).Select(l => l.Split('#')[0]) : [];
        return new BlockedWords(lines, persian);
    }
}
