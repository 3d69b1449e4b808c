namespace Velmora.LevelTool.Lexicon;

/// <summary>
/// Every word one language accepts, board words and extra words alike: the committed list fa-accepted.txt or
/// en-accepted.txt (built by tools/make_accepted.py), less the blocked words. Letter-swipe and Jelly extra words
/// come from it and tile levels are checked against it.
/// </summary>
public sealed class AcceptedWords(IEnumerable<string> words, BlockedWords blocked, bool persian)
    : WordSet(words.Where(w => !blocked.Contains(w)), persian)
{
    public const string PersianFile = "fa-accepted.txt";
    public const string EnglishFile = "en-accepted.txt";

    /// <summary>The list of a lexicon folder; a missing list accepts nothing but the board words added to it.</summary>
    public static AcceptedWords Load(string lexiconFolder, bool persian) =>
        new(ReadList(Path.Combine(lexiconFolder, persian ? PersianFile : EnglishFile)),
            BlockedWords.Load(lexiconFolder, persian), persian);
}
