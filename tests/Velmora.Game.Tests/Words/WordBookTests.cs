/*
 * Pins the player's book of found words: how it drops repeats, searches, sorts, counts, survives
 * being stored and is filled from earlier progress. Each test builds its own WordBook, adds words
 * through Fa or a FoundWord written out in full, and reads them back through Listed, Find or
 * Words. The storage tests put a WordBookStore over in-memory preferences, so Load sees just what
 * Save or a raw string put there. Times are given as minutes after the shared Monday.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Words;
using Velmora.Game.Tests.Fixtures;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Words;

public sealed class WordBookTests
{
    private static readonly DateTimeOffset Monday = new(2027, 1, 4, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Builds a Persian find whose defaults let a test name only the fields it is about.
    /// </summary>
    private static FoundWord Fa(string word, WordPlace place = WordPlace.Cookie, int level = 3, int minutes = 0,
        WordSource source = WordSource.Board) =>
        new(word, Lang.Fa, source, place, level, Monday.AddMinutes(minutes));

    /// <summary>
    /// Query fills a list with positions in the book, not words, so each one is looked up again to
    /// get the words in result order.
    /// </summary>
    private static List<string> Listed(WordBook book, Lang language, string search, WordBookOrder order)
    {
        var indices = new List<int>();
        book.Query(language, search, order, indices);
        return indices.Select(i => book[i].Word).ToList();
    }

    /// <summary>
    /// The second find of each pair differs in spelling (Arabic kaf, capital B), place and level,
    /// so Add must match the normalized word within its language and return false.
    /// </summary>
    [Fact]
    public void A_word_found_again_is_kept_once_with_where_and_when_it_was_first_found()
    {
        var book = new WordBook();
        Assert.True(book.Add(Fa("کتاب", WordPlace.Cookie, level: 4, minutes: 0)));
        Assert.False(book.Add(Fa("كتاب", WordPlace.Donut, level: 9, minutes: 30))); // Arabic kaf: the same word
        Assert.True(book.Add(new FoundWord("book", Lang.En, WordSource.Board, WordPlace.Cookie, 1, Monday)));
        Assert.False(book.Add(new FoundWord("Book", Lang.En, WordSource.Extra, WordPlace.Jelly, 2, Monday)));

        Assert.Equal(2, book.Count);
        var kept = book.Find(Lang.Fa, "کتاب")!;
        // Donut, level 9 and minute 30 from the repeat must not have replaced the first find.
        Assert.Equal((WordPlace.Cookie, 4, Monday), (kept.Place, kept.LevelNumber, kept.FoundAt));
    }

    /// <summary>
    /// A match may lie anywhere in a word: yeh is the second letter of سیب. None of the words holds
    /// a space, so the blank search can list all four only if it counts as no filter.
    /// </summary>
    [Theory]
    [InlineData("ي", new[] { "پیاز", "سیب", "می‌روم" })] // Arabic yeh finds the Persian letter
    [InlineData("كت", new[] { "کتاب" })]              // Arabic kaf too
    [InlineData("می‌", new[] { "می‌روم" })]           // the non-joiner is part of the word
    [InlineData("میر", new string[0])]                // and is not dropped from the word
    [InlineData("  ", new[] { "پیاز", "سیب", "کتاب", "می‌روم" })]
    public void Search_reads_arabic_letters_as_persian_and_keeps_the_non_joiner(string search, string[] expected)
    {
        var book = new WordBook();
        foreach (string word in new[] { "پیاز", "سیب", "کتاب", "می‌روم" }) book.Add(Fa(word));

        // Both sides are sorted by code point first, so this checks which words match and not
        // their order.
        Assert.Equal(expected.OrderBy(w => w, StringComparer.Ordinal), Listed(book, Lang.Fa, search, WordBookOrder.Alphabetical).OrderBy(w => w, StringComparer.Ordinal));
    }

    [Fact]
    public void Alphabetical_order_follows_the_persian_alphabet_not_code_points()
    {
        var book = new WordBook();
        // code-point order would put پ چ ژ گ after every Arabic letter, and آ after ا
        foreach (string word in new[] { "گل", "ژاله", "چای", "یار", "پدر", "باد", "آب", "اسب", "کوه", "خانه", "ماه", "نان" })
            book.Add(Fa(word));

        // ک and گ have higher code points than م and ن, yet کوه and گل must stand before ماه.
        Assert.Equal(["آب", "اسب", "باد", "پدر", "چای", "خانه", "ژاله", "کوه", "گل", "ماه", "نان", "یار"],
            Listed(book, Lang.Fa, "", WordBookOrder.Alphabetical));
    }

    [Fact]
    public void Newest_and_longest_orders_and_languages_stay_apart()
    {
        var book = new WordBook();
        book.Add(Fa("سیب", minutes: 5));
        book.Add(Fa("پرتقال", minutes: 1));
        book.Add(Fa("انار", minutes: 9));
        book.Add(new FoundWord("apple", Lang.En, WordSource.Board, WordPlace.Cookie, 0, Monday));

        // Newest goes by minutes 9, 5, 1; Longest by letter counts 6, 4, 3. The two orders differ,
        // so neither can pass for the other.
        Assert.Equal(["انار", "سیب", "پرتقال"], Listed(book, Lang.Fa, "", WordBookOrder.Newest));
        Assert.Equal(["پرتقال", "انار", "سیب"], Listed(book, Lang.Fa, "", WordBookOrder.Longest));
        Assert.Equal(["apple"], Listed(book, Lang.En, "", WordBookOrder.Alphabetical));
        Assert.Equal((3, 1), (book.CountIn(Lang.Fa, WordPlace.Cookie), book.CountIn(Lang.En)));
    }

    [Fact]
    public void The_book_survives_a_restart_as_it_was_written()
    {
        var preferences = new MemoryPreferences();
        var book = new WordBook();
        book.Add(Fa("دوستی", WordPlace.Bonza, level: 12, minutes: 3, source: WordSource.Extra));
        // The edge values, UnknownLevel and the earliest possible time, must come through the
        // stored form unchanged.
        book.Add(new FoundWord("tea", Lang.En, WordSource.Board, WordPlace.Jelly, FoundWord.UnknownLevel, DateTimeOffset.MinValue));
        new WordBookStore(preferences).Save(book);

        // A new store over the same preferences plays the restart: nothing held in memory by the
        // first store can help.
        var (again, damaged) = new WordBookStore(preferences).Load();

        Assert.False(damaged);
        Assert.Equal(book.Words, again.Words);
    }

    /// <summary>
    /// The cases are text that does not parse, an object in place of the array, rows with an empty
    /// word or a 7 where the good row has 0, and an element that is not a row.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"words\":[]}")]
    [InlineData("[[\"سیب\",0,0,0,3,1767520800],[\"\",0,0,0,3,0],[\"به\",7,0,0,3,0]]")]
    [InlineData("[[\"سیب\",0,0,0,3,1767520800],\"stray\"]")]
    public void A_damaged_book_is_set_aside_whole_and_its_readable_rows_kept(string stored)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(PreferenceKeys.WordBook, stored);

        var (book, damaged) = new WordBookStore(preferences).Load();

        Assert.True(damaged);
        // The raw text is kept under its own key, exactly as it was, even when some rows could be
        // read.
        Assert.Equal(stored, preferences.GetString(PreferenceKeys.WordBookDamaged));
        Assert.Equal(stored.StartsWith("[[") ? ["سیب"] : [], book.Words.Select(w => w.Word));
    }

    [Fact]
    public void A_new_book_fills_from_completed_levels_and_the_stored_discoveries()
    {
        var book = new WordBook();
        var cookie = new CookieLevel { LevelId = "c1", LevelNumber = 0, Answers = ["سرد", "درس"] };
        var donut = new GeneralLevel { LevelId = "d7", LevelNumber = 6, Lang = Lang.Fa, Answers = ["پارو"] };

        WordBookSeed.Fill(book, new WordBookSeed.Sources
        {
            CompletedCookieLevels = [(cookie, Lang.Fa)],
            CompletedTileLevels = [(donut, WordPlace.Donut)],
            UsedKeyAnswers = ["درس", "tie"],
            SeasonExtraWords = ["رس"],
        });

        // Words follow the order cookie answers, tile answers, key answers, season extras. درس is
        // also a key answer but adds nothing there, because the cookie level has already given it.
        Assert.Equal(["سرد", "درس", "پارو", "tie", "رس"], book.Words.Select(w => w.Word));
        Assert.Equal((WordPlace.Donut, 6), (book.Find(Lang.Fa, "پارو")!.Place, book.Find(Lang.Fa, "پارو")!.LevelNumber));
        // Key answers come as bare strings, so the language has to be worked out from the word
        // itself.
        Assert.Equal(Lang.En, book.Words.Single(w => w.Word == "tie").Language);
        Assert.Equal(WordSource.Extra, book.Find(Lang.Fa, "رس")!.Source);
        // No source says when a word was found, so each entry gets the earliest time instead of
        // the time of filling.
        Assert.All(book.Words, w => Assert.Equal(DateTimeOffset.MinValue, w.FoundAt));
    }
}
