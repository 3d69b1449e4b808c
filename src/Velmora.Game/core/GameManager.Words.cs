using Velmora.Game.Core.Content;
using Velmora.Game.Core.Progress;
using Velmora.Game.Core.Words;
using Velmora.Game.Modes.Cookie.Rules;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core;

// The player's word book: loaded on first use (filled from the profile the first time), saved when a word is added.
public sealed partial class GameManager
{
    private WordBook? _words;

    public WordBook Words => _words ??= LoadWordBook();

    /// <summary>Adds a word the player found to the book; true when it is new there (and so was saved).</summary>
    public bool RecordFoundWord(string word, Lang language, WordSource source, WordPlace place, int levelNumber)
    {
        var found = new FoundWord(word.Trim(), language, source, place, levelNumber, Services.Clock.GetUtcNow());
        // on its first use the book is filled from the profile, which may hold this very word already (a level saves
        // its progress before telling the book): the word goes in ahead of that, keeping where and when it was found
        _words ??= LoadWordBook(first: found);
        if (ReferenceEquals(_words.Find(found.Language, found.Word), found)) return true;
        if (!_words.Add(found)) return false;
        new WordBookStore(Services.Preferences).Save(Words);
        return true;
    }

    /// <summary>What the loaded tile levels say each of their words means.</summary>
    public WordClues WordClues() => Core.Words.WordClues.From([.. allDonut1FaLevels, .. allDonut2FaLevels, .. allBonzaFaLevels]);

    private WordBook LoadWordBook(FoundWord? first = null)
    {
        var store = new WordBookStore(Services.Preferences);
        bool existed = store.HasBook;
        var (book, damaged) = store.Load();
        if (damaged) Services.Toasts.Show(CoreStrings.WordBookUnreadable);
        if (!existed || damaged)
        {
            if (first is not null) book.Add(first);
            WordBookSeed.Fill(book, SeedSources());
            store.Save(book);
        }
        return book;
    }

    private WordBookSeed.Sources SeedSources()
    {
        var cookie = new CookieProgressStore(Services.Preferences);
        return new WordBookSeed.Sources
        {
            CompletedCookieLevels = Completed(allCookieFaLevels, player?.CookieModeFaCompletedLevels, l => l.LevelId)
                .Select(l => (l, Lang.Fa)).ToList(),
            CompletedTileLevels =
            [
                .. Completed(allDonut1FaLevels, player?.DonutMode1FaCompletedLevels, l => l.LevelId).Select(l => (l, WordPlace.Donut)),
                .. Completed(allDonut2FaLevels, player?.DonutMode2FaCompletedLevels, l => l.LevelId).Select(l => (l, WordPlace.Snacks)),
                .. Completed(allBonzaFaLevels, player?.BonzaModeFaCompletedLevels, l => l.LevelId).Select(l => (l, WordPlace.Bonza)),
            ],
            UsedKeyAnswers = cookie.GetUsedKeyAnswers(),
            SeasonExtraWords = cookie.GetLastLevelDummyAnswers(),
        };
    }

    private static IEnumerable<T> Completed<T>(List<T> levels, List<string>? completedIds, Func<T, string?> idOf)
    {
        if (completedIds is not { Count: > 0 }) return [];
        var ids = completedIds.ToHashSet(StringComparer.Ordinal);
        return levels.Where(l => idOf(l) is { } id && ids.Contains(id));
    }
}
