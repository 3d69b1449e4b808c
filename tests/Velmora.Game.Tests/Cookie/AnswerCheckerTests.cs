/*
 * Checks how a spelled word is sorted into board word, bonus word, extra word or wrong, and what
 * it pays. Each row goes through AnswerChecker.Check against one fixed level, with the player's
 * history given as comma-separated lists, and the whole result is compared at once.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Modes.Cookie.Rules;

namespace Velmora.Game.Tests.Cookie;

public sealed class AnswerCheckerTests
{
    /// <summary>
    /// بار stands among both the answers and the extra words, so the rows can show that the board
    /// wins. سر is listed as an extra word but is too short to count as one.
    /// </summary>
    private static readonly CookieLevel Level = new()
    {
        Answers = ["بار", "ابر"],
        KeyAnswers = ["سارا", "راس"],
        DummyAnswers = ["ربا", "سر", "بار"],
    };

    /// <summary>
    /// Answers come first and bonus words after them, so the expected index 2 means سارا and 3
    /// means راس. Reordering this list changes the indexes in the rows.
    /// </summary>
    private static readonly string[] Acceptable = ["بار", "ابر", "سارا", "راس"];

    [Theory]
    [InlineData("ابر", "", "", "", true, WordVerdict.NewWord, 1, false, 0)]
    [InlineData("بار", "بار", "", "", true, WordVerdict.AlreadyFound, -1, false, 0)]
    [InlineData("سارا", "", "", "", true, WordVerdict.NewWord, 2, true, 6)]        // first-time bonus word: ⌊4 × 1.5⌋
    [InlineData("راس", "", "", "", true, WordVerdict.NewWord, 3, true, 4)]         // ⌊3 × 1.5⌋
    [InlineData("راس", "", "راس", "", true, WordVerdict.NewWord, 3, false, 0)]     // found in another level: no pay
    [InlineData("ربا", "", "", "", true, WordVerdict.NewExtraWord, -1, false, 0)]
    [InlineData("ربا", "", "", "ربا", true, WordVerdict.RepeatedExtraWord, -1, false, 0)]
    [InlineData("ربا", "", "", "", false, WordVerdict.ExtraWordOnReplay, -1, false, 0)]
    [InlineData("سر", "", "", "", true, WordVerdict.Wrong, -1, false, 0)]          // extra words need three letters
    [InlineData("بار", "", "", "", true, WordVerdict.NewWord, 0, false, 0)]        // a board word is never an extra word
    [InlineData("برا", "", "", "", true, WordVerdict.Wrong, -1, false, 0)]
    [InlineData("", "", "", "", true, WordVerdict.Wrong, -1, false, 0)]
    public void Check_SortsTheWord(string word, string found, string used, string season, bool frontier,
        WordVerdict verdict, int index, bool firstTimeKey, int award)
    {
        var check = AnswerChecker.Check(word, Level, Acceptable, Split(found), Split(used), Split(season), frontier);

        Assert.Equal(new WordCheck(verdict, index, firstTimeKey, award), check);
    }

    [Theory]
    [InlineData(WordVerdict.NewWord, true)]
    [InlineData(WordVerdict.NewExtraWord, true)]
    [InlineData(WordVerdict.RepeatedExtraWord, true)]
    [InlineData(WordVerdict.ExtraWordOnReplay, true)]
    [InlineData(WordVerdict.AlreadyFound, false)]
    [InlineData(WordVerdict.Wrong, false)]
    public void Accepted_IsTrueForNewWordsAndEveryExtraWord(WordVerdict verdict, bool accepted) =>
        Assert.Equal(accepted, new WordCheck(verdict).Accepted);

    /// <summary>
    /// Splitting an empty string would give one empty word instead of no words, so the empty case
    /// is handled first.
    /// </summary>
    private static string[] Split(string words) => words.Length == 0 ? [] : words.Split(',');
}
