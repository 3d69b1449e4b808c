/*
 * Tests the rule that a clue must not hold its own answer or a form of it. GivenAway returns the
 * offending word as the clue spells it, or null when there is none, while Check goes through a
 * whole lexicon and writes to a ProblemLog.
 */
using Velmora.LevelTool.Lexicon;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Tests;

public class ClueRuleTests
{
    /// <summary>
    /// Both words of the clue for گلودرد are parts of the answer, but only the first, درد, is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData("همکار", "هم‌کار", "هم‌کار")]            // a ZWNJ does not hide the word
    [InlineData("رودخانه", "رود", "رود")]              // the stem
    [InlineData("گلودرد", "درد گلو", "درد")]           // a part of the compound
    [InlineData("دستی", "ساخته با دست", "دست")]        // the word less its ending
    [InlineData("كتاب", "نوشته‌ای که کتاب‌ها دارند", "کتاب‌ها")] // Arabic kaf is the Persian ک
    [InlineData("استخوان", "بخش سخت درون بدن است", null)] // است is a verb, not a stem
    [InlineData("سیب", "میوه‌ی سرخ درختی", null)]
    public void Persian_clues_must_not_hold_their_word_or_stem(string word, string clue, string? givenAway) =>
        Assert.Equal(givenAway, ClueRules.GivenAway(word, clue, persian: true));

    /// <summary>
    /// The match need not start a word: EAR is caught in the middle of hearing. PAINTER and paints
    /// share only the stem.
    /// </summary>
    [Theory]
    [InlineData("PAINTER", "Someone who paints walls", "paints")]
    [InlineData("LEMONADE", "Drink of lemon juice", "lemon")]
    [InlineData("EAR", "Organ of hearing", "hearing")]
    [InlineData("DENTIST", "Someone who looks after your teeth", null)]
    public void English_clues_must_not_hold_their_word_or_stem(string word, string clue, string? givenAway) =>
        Assert.Equal(givenAway, ClueRules.GivenAway(word, clue, persian: false));

    [Fact]
    public void Board_clues_are_checked_one_line_per_problem_and_english_ones_must_not_be_cut_off()
    {
        // FEW has a complete clue, so the single expected line also shows that an entry without a
        // problem adds nothing.
        var english = new WordLexicon(false,
            [new("PEACOCK", "Large European butterfly with…", 1, ["general"]), new("FEW", "A small number", 1, ["general"])], [], []);
        var log = new ProblemLog("en-words.tsv");
        ClueRules.Check(log, english);
        Assert.Equal(["en-words.tsv: \"PEACOCK\": the clue \"Large European butterfly with…\" is cut off"],
            log.Problems.Select(p => p.ToString()));
    }
}
