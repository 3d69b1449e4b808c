namespace Velmora.LevelTool.Lexicon;

/// <summary>
/// Words the game never puts on a board nor accepts: slurs, sexual and vulgar words. One word a line in
/// tools/fa-blocked.txt or tools/en-blocked.txt; text after '#' is a note.
/// </summary>
public sealed class BlockedWords(IEnumerable<string> words, bool persian) : WordSet(words, persian)
{
    public const string PersianFile = "tools/fa-blocked.txt";
    public const string EnglishFile = "tools/en-blocked.txt";

    public static BlockedWords Load(string lexiconFolder, bool persian) =>
        new(ReadList(Path.Combine(lexiconFolder, persian ? PersianFile : EnglishFile)), persian);
}
