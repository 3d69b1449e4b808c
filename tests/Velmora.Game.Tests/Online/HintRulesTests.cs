/*
 * Checks which word a hint chooses and which ring pieces it marks. Candidates narrows the words
 * left to one group, Pick draws one of them while avoiding the previous hint, and MarkedPlaces
 * turns its letters into places on the ring.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Online.Rules;

namespace Velmora.Game.Tests.Online;

public sealed class HintRulesTests
{
    private static readonly CookieLevel Ring = new()
    {
        Letters = ['د', 'ر', 'س', 'و', 'ت'],
        Answers = ["درست", "سرد", "تور"],
        DummyAnswers = ["سرد", "تور", "درس", "رود", "درست", "سر"],
    };

    /// <summary>
    /// Each row adds the previous group to the found words, so the next group comes up. The
    /// two-letter extra word is never offered: the last row leaves only that one and expects
    /// nothing.
    /// </summary>
    public static TheoryData<string[], string[]> Choices => new()
    {
        { [], ["سرد", "تور"] },
        { ["سرد", "تور"], ["درست"] },
        { ["سرد", "تور", "درست"], ["درس", "رود"] },
        { ["سرد", "تور", "درست", "درس", "رود"], [] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Short_crossword_words_come_first_then_four_letters_then_extra_words(string[] found, string[] candidates) =>
        Assert.Equal(candidates, HintPicker.Candidates(Ring, found));

    [Fact]
    public void A_three_letter_answer_wins_over_a_five_letter_one() =>
        Assert.Equal(["سرد"], HintPicker.Candidates(new CookieLevel { Answers = ["سردتر", "سرد"] }, []));

    [Theory]
    [InlineData("سرد", "درس", true)]
    [InlineData("سرد", "سرو", false)]
    [InlineData("سرد", "سردر", false)]
    public void Two_words_match_when_they_hold_the_same_letters(string a, string b, bool same) =>
        Assert.Equal(same, HintPicker.SameLetters(a, b));

    [Fact]
    public void A_second_hint_avoids_the_last_word_and_its_anagrams()
    {
        // Two of the three words share the last hint's letters, so every seed must give the third.
        for (int seed = 0; seed < 20; seed++)
            Assert.Equal("تور", HintPicker.Pick(["سرد", "درس", "تور"], "سرد", new Random(seed)));
    }

    [Fact]
    public void With_only_the_last_word_left_the_hint_points_at_it_again() =>
        Assert.Equal("سرد", HintPicker.Pick(["سرد"], "سرد", new Random(1)));

    /// <summary>
    /// A repeated letter takes the next free place, as in 0, 2, 1; the last row matches Persian
    /// letters to their Arabic forms.
    /// </summary>
    [Theory]
    [InlineData("ددر", new[] { 'د', 'ر', 'د', 'س' }, new[] { 0, 2, 1 })]
    [InlineData("سرد", new[] { 'د', 'ر', 'س' }, new[] { 2, 1, 0 })]
    [InlineData("یک", new[] { 'ي', 'ك' }, new[] { 0, 1 })]
    public void Each_letter_marks_the_first_unmarked_place_showing_it(string word, char[] ring, int[] places) =>
        Assert.Equal(places, HintPicker.MarkedPlaces(word, ring));
}
