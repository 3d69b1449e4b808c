using Velmora.Game.Core.Content;
using Velmora.Game.Core.Words;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Words;

public sealed class LevelReviewTests
{
    // ring س ر د ت: board سرد and درس; extras رسد, ترس, دست (and the two-letter رس, which is no extra word)
    private static readonly CookieLevel Ring = new()
    {
        LevelNumber = 4,
        Letters = ['س', 'ر', 'د', 'ت'],
        Answers = ["سرد", "درس"],
        DummyAnswers = ["رسد", "ترس", "دست", "رس", "درس", "سرما"],
    };

    private static readonly WordClues Clues = WordClues.From([
        new GeneralLevel { Lang = Lang.Fa, Answers = ["دست", "سرد"], Hints = ["از شانه تا سر انگشتان", "نه گرم"] },
    ]);

    public static TheoryData<string[], bool, string[], string[]> Cases() => new()
    {
        // found extras, solved, extras listed as found, missed words
        { [], true, [], ["رسد", "ترس", "دست"] },
        { ["ترس", "رس"], true, ["ترس"], ["رسد", "دست"] },
        { ["ترس"], false, ["ترس"], [] },               // unsolved: nothing is given away
        { ["رسد", "ترس", "دست"], true, ["رسد", "ترس", "دست"], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_ring_lists_its_board_the_extras_found_and_once_solved_the_spellable_words_missed(
        string[] found, bool solved, string[] foundExtras, string[] missed)
    {
        var review = LevelReview.ForRing(Ring, Lang.Fa, found, solved, Clues);

        Assert.Equal(["سرد", "درس"], review.BoardWords.Select(w => w.Word));
        Assert.Equal(foundExtras, review.FoundExtras.Select(w => w.Word));
        // سرما needs a م the ring lacks, the board's درس is no extra, رس is too short
        Assert.Equal(missed, review.MissedWords.Select(w => w.Word));
        Assert.Equal("نه گرم", review.BoardWords[0].Clue);
    }

    [Fact]
    public void Missed_words_carry_their_clue_and_arabic_letters_match_persian_ones()
    {
        var review = LevelReview.ForRing(Ring, Lang.Fa, ["تزس", "ترس"], solved: true, Clues);

        Assert.Equal("از شانه تا سر انگشتان", review.MissedWords.Single(w => w.Word == "دست").Clue);
        Assert.True(LevelReview.Spells(['ك', 'ت', 'ا', 'ب'], "کتاب"));
        Assert.False(LevelReview.Spells(['ک', 'ت', 'ب'], "کتاب"));
    }

    [Fact]
    public void A_duel_reviews_its_rings_together_each_word_once()
    {
        var second = new CookieLevel { Letters = ['د', 'س', 'ت'], Answers = ["دست"], DummyAnswers = ["ترس"] };

        var review = LevelReview.ForMatch([Ring, second], ["درس", "ترس"], Clues);

        Assert.Equal(["سرد", "درس", "دست"], review.BoardWords.Select(w => w.Word));
        Assert.Equal(["ترس"], review.FoundExtras.Select(w => w.Word));
        // دست is the first ring's missed word and the second's board word: listed once, on the board; the second
        // ring's ترس needs a ر it lacks
        Assert.Equal(["رسد"], review.MissedWords.Select(w => w.Word));
    }

    [Fact]
    public void A_tile_level_lists_its_answers_with_their_own_hints()
    {
        var level = new GeneralLevel { Lang = Lang.Fa, Answers = ["پارو", "پرتو"], Hints = ["وسیله‌ی قایقرانی", " "] };

        var review = LevelReview.ForTiles(level);

        Assert.Equal([("پارو", "وسیله‌ی قایقرانی"), ("پرتو", (string?)null)], review.BoardWords.Select(w => (w.Word, w.Clue)));
        Assert.Empty(review.MissedWords);
    }
}
