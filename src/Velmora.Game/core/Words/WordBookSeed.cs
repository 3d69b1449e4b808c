using Velmora.Game.Core.Content;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Words;

/// <summary>
/// Fills a new word book from what the profile already remembers: the words of every level completed (from the
/// loaded level lists, with their level numbers), the letter-swipe words found by swiping, and the season's extra
/// words. When these were found is not known, so they carry no date.
/// </summary>
public static class WordBookSeed
{
    public sealed record Sources
    {
        public IReadOnlyList<(CookieLevel Level, Lang Language)> CompletedCookieLevels { get; init; } = [];
        public IReadOnlyList<(GeneralLevel Level, WordPlace Place)> CompletedTileLevels { get; init; } = [];
        public IReadOnlyList<string> UsedKeyAnswers { get; init; } = [];
        public IReadOnlyList<string> SeasonExtraWords { get; init; } = [];
    }

    public static void Fill(WordBook book, Sources sources)
    {
        var unknown = DateTimeOffset.MinValue;
        foreach (var (level, language) in sources.CompletedCookieLevels)
            foreach (string word in level.Answers ?? [])
                book.Add(new FoundWord(word, language, WordSource.Board, WordPlace.Cookie, level.LevelNumber, unknown));
        foreach (var (level, place) in sources.CompletedTileLevels)
            foreach (string word in level.Answers ?? [])
                book.Add(new FoundWord(word, level.Lang, WordSource.Board, place, level.LevelNumber, unknown));
        foreach (string word in sources.UsedKeyAnswers)
            book.Add(new FoundWord(word, LanguageOf(word), WordSource.Board, WordPlace.Cookie, FoundWord.UnknownLevel, unknown));
        foreach (string word in sources.SeasonExtraWords)
            book.Add(new FoundWord(word, LanguageOf(word), WordSource.Extra, WordPlace.Cookie, FoundWord.UnknownLevel, unknown));
    }

    /// <summary>Stored words do not say their language; Persian letters do.</summary>
    public static Lang LanguageOf(string word)
    {
        foreach (char c in word)
            if (c is >= '\u0600' and <= '\u06FF') return Lang.Fa;
        return Lang.En;
    }
}
