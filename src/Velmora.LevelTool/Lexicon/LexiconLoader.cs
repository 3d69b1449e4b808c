/*
 * Turns tab-separated word and theme tables into a WordLexicon, with one entry method per language
 * and no state kept between calls. Each table passes through ReadTsv, then ReadWords or AddThemes,
 * into dictionaries keyed by word and by theme id, and Merge folds repeated words together.
 * ApplyExclusions has to wait until both dictionaries are full, because a theme row can name a
 * word from any table. The board words are picked last, and the word lists for extras and everyday
 * words are joined on at the end.
 */
using System.Globalization;
using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Lexicon;

/// <summary>
/// Reads the lexicon folder. Persian board words come from every fa-*.tsv word list (several authors add files),
/// merged and de-duplicated by word; the tutorial's required words come from tools/fa-tutorial-words.tsv, extra words
/// from the accepted-word list (<see cref="AcceptedWords"/>), and blocked words (<see cref="BlockedWords"/>) are never
/// used at all.
/// </summary>
public static class LexiconLoader
{
    public const string TutorialWordsFile = "tools/fa-tutorial-words.tsv";
    public const string BlockedWordsFile = BlockedWords.PersianFile;
    public const string EnglishBlockedWordsFile = BlockedWords.EnglishFile;
    public const string PersianEverydayFile = "tools/fa-everyday.txt";
    public const string EnglishEverydayFile = "tools/en-everyday.txt";
    private const string GeneralTheme = "general";

    public static WordLexicon LoadPersian(string folder, HunspellStems? hunspell, TextWriter report)
    {
        var words = new Dictionary<string, LexiconWord>(StringComparer.Ordinal);
        var themes = new Dictionary<string, LexiconTheme>(StringComparer.Ordinal);
        // Ordinal file order decides whose clue and band win, since Merge keeps the first it
        // meets. The tutorial list is added last, so its own clue is used only for words that no
        // other list has.
        var files = Directory.GetFiles(folder, "fa-*.tsv").Order(StringComparer.Ordinal).ToList();
        string tutorial = Path.Combine(folder, TutorialWordsFile);
        if (File.Exists(tutorial)) files.Add(tutorial);
        var required = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in files)
        {
            var rows = ReadTsv(file);
            // The header tells the two kinds of table apart: a question column means themes, and
            // anything else is read as words.
            if (rows.Header.Contains("question")) AddThemes(rows, themes);
            else
            {
                foreach (var word in ReadWords(rows, persian: true))
                {
                    if (file == tutorial) required.Add(word.Word);
                    Merge(words, word);
                }
            }
        }
        ApplyExclusions(words, themes);
        var blocked = BlockedWords.Load(folder, persian: true);
        var board = new List<LexiconWord>();
        int missing = 0;
        foreach (var word in words.Values.OrderBy(w => w.Word, StringComparer.Ordinal))
        {
            // This check comes before the tutorial exemption, so even a required word is left off
            // the boards when it is blocked. Such words are not counted in missing.
            if (blocked.Contains(word.Word))
            {
                report.WriteLine($"lexicon: \"{word.Word}\" is on the blocked list; left off the boards");
                continue;
            }
            if (hunspell is not null && !hunspell.Contains(word.Word) && required.Contains(word.Word))
                report.WriteLine($"lexicon: \"{word.Word}\" is not in the Hunspell dictionary; kept because the tutorial names it");
            // The tutorial names its words; one of them is not in the dictionary, so those are kept regardless.
            if (hunspell is not null && !hunspell.Contains(word.Word) && !required.Contains(word.Word))
            {
                report.WriteLine($"lexicon: \"{word.Word}\" is not in the Hunspell dictionary; left off the boards");
                missing++;
                continue;
            }
            board.Add(word);
        }
        if (hunspell is null) report.WriteLine("lexicon: Hunspell dictionary not installed; board words not checked");
        else report.WriteLine($"lexicon: {board.Count} Persian board words, {missing} not in Hunspell");
        // A word left off the boards because Hunspell lacks it is still accepted as an extra if
        // the accepted list has it.
        return new WordLexicon(true, board, themes.Values, AcceptedWords.Load(folder, persian: true).Words, required, blocked,
            WordSet.ReadList(Path.Combine(folder, PersianEverydayFile)).Select(Letters.Normalize));
    }

    public static WordLexicon LoadEnglish(string folder)
    {
        var blocked = BlockedWords.Load(folder, persian: false);
        var words = new Dictionary<string, LexiconWord>(StringComparer.Ordinal);
        // Blocked words are dropped before merging, so they reach neither the board nor the extras
        // taken from words.Keys below. The two .tsv tables must exist, as ReadAllLines throws on a
        // missing file, whereas a missing word list reads as empty.
        foreach (var word in ReadWords(ReadTsv(Path.Combine(folder, "en-words.tsv")), persian: false))
            if (!blocked.Contains(word.Word)) Merge(words, word);
        var themes = new Dictionary<string, LexiconTheme>(StringComparer.Ordinal);
        AddThemes(ReadTsv(Path.Combine(folder, "en-themes.tsv")), themes);
        // Must run before the board is picked, because that choice looks at themes: a band 3 word
        // left with no theme but general becomes an extra instead of a board word.
        ApplyExclusions(words, themes);
        // Boards take common words and the Bonza themes' words; the rarer general words are still accepted extras.
        var board = words.Values.Where(w => w.Band <= 2 || w.Themes.Any(t => t != GeneralTheme)).ToList();
        // Except yields the merged words that missed the board, so a band 3 word tagged only
        // general is still accepted.
        var extra = AcceptedWords.Load(folder, persian: false).Words.Concat(words.Keys.Except(board.Select(w => w.Word)));
        return new WordLexicon(false, board, themes.Values, extra, null, blocked,
            WordSet.ReadList(Path.Combine(folder, EnglishEverydayFile)).Select(w => WordSet.Spelling(w, persian: false)));
    }

    private static void Merge(Dictionary<string, LexiconWord> words, LexiconWord word)
    {
        // The first clue and band stay and only the themes grow: band 1 tagged food, then band 3
        // tagged home, gives band 1 tagged food and home.
        if (words.TryGetValue(word.Word, out var known))
        {
            var themes = known.Themes.Union(word.Themes, StringComparer.Ordinal).ToList();
            words[word.Word] = known with { Themes = themes };
        }
        else words[word.Word] = word;
    }

    private static IEnumerable<LexiconWord> ReadWords(TsvRows rows, bool persian)
    {
        int word = rows.Column("word"), meaning = rows.Column("meaning"), band = rows.Column("band"),
            themes = rows.Column("themes");
        foreach (var r in rows.Rows)
        {
            // The word column is read without Cell, so the header must name it; the other columns
            // may be absent.
            string w = persian ? Letters.Normalize(r[word]) : r[word].Trim().ToUpperInvariant();
            if (w.Length == 0) continue;
            // A missing or non-numeric band counts as 2, which is still common enough for an
            // English board.
            int b = int.TryParse(Cell(r, band), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 2;
            var t = Cell(r, themes).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            yield return new LexiconWord(w, Cell(r, meaning).Trim(), b, t);
        }
    }

    private static void AddThemes(TsvRows rows, Dictionary<string, LexiconTheme> themes)
    {
        int id = rows.Column("id"), name = rows.Column("name"), question = rows.Column("question"), not = rows.Column("not");
        foreach (var r in rows.Rows)
        {
            string key = Cell(r, id).Trim();
            var excluded = Cell(r, not).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(Letters.Normalize).ToList();
            // The first row for an id wins whole; a later row's name, question and exclusions are
            // ignored.
            if (key.Length > 0) themes.TryAdd(key, new LexiconTheme(key, Cell(r, name).Trim(), Cell(r, question).Trim(), excluded));
        }
    }

    /// <summary>Takes each theme off the words its row says are not plainly in it.</summary>
    private static void ApplyExclusions(Dictionary<string, LexiconWord> words, IReadOnlyDictionary<string, LexiconTheme> themes)
    {
        // The word itself stays in the dictionary, even with no themes left, and excluded words
        // that no table lists are skipped.
        foreach (var theme in themes.Values)
            foreach (string w in theme.NotInTheme ?? [])
                if (words.TryGetValue(w, out var word))
                    words[w] = word with { Themes = word.Themes.Where(t => t != theme.Id).ToList() };
    }

    /// <summary>
    /// Column gives -1 for an absent heading and a row may stop short of its last columns; both
    /// read as empty text.
    /// </summary>
    private static string Cell(string[] row, int column) => column >= 0 && column < row.Length ? row[column] : "";

    private static TsvRows ReadTsv(string path)
    {
        // Blank lines go first, so the header is the first line with text. Headings are
        // lowercased, so names passed to Column must be lower case.
        var lines = File.ReadAllLines(path).Where(l => l.Trim().Length > 0).ToList();
        if (lines.Count == 0) return new TsvRows([], []);
        var header = lines[0].Split('\t').Select(h => h.Trim().ToLowerInvariant()).ToArray();
        return new TsvRows(header, lines.Skip(1).Select(l => l.Split('\t')).ToList());
    }

    private sealed record TsvRows(string[] Header, List<string[]> Rows)
    {
        public int Column(string name) => Array.IndexOf(Header, name);
    }
}
