/*
 * Tests two pieces of match logic by calling them directly, with no server. ResultReferee.Judge
 * must recompute a player's score from the logged words and refuse records that could not have
 * been played. CookieContent.AsMatchRing must merge a ring's extra and board words into the one
 * list of accepted words.
 */
using Velmora.Server.Online;
using Velmora.Web.Helpers;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Server.Tests;

public class ResultRefereeTests
{
    /// <summary>
    /// In the rows below کیک and نان score 8 each and یک scores 3. The second ring also lists نان
    /// with a space inside it.
    /// </summary>
    private static readonly CookieLevel[] Rings =
    [
        new() { LevelId = "f040001", Letters = ['ک', 'ی', 'ک'], DummyAnswers = ["کیک", "یک"] },
        new() { LevelId = "f040002", Letters = ['ن', 'ا', 'ن'], DummyAnswers = ["نان", "نا ن"] },
    ];

    /// <summary>
    /// The time is raw text, so a row can pass a malformed one such as "1,00". The level defaults
    /// to the first ring, which makes نان a foreign word unless f040002 is named.
    /// </summary>
    private static CookieAnswerLog Log(string word, string time, string level = "f040001", bool correct = true) =>
        new() { UserAnswer = word, AnswerTime = time, LevelId = level, IsCorrect = correct };

    /// <summary>
    /// Refused records expect a score of 0. The late clock passes because 589.99 - 500.00 = 89.99
    /// stays under the 90 seconds of play. An opponent may reach 8 + 3 + 8 = 19, but 33 is refused.
    /// </summary>
    public static TheoryData<string, CookieAnswerLog[], int, VelmoraEnums.MessageType, int> Records() => new()
    {
        { "two words", [Log("کیک", "1.00"), Log("نان", "2.50", "f040002")], 0, VelmoraEnums.MessageType.Successful, 8 + 8 },
        { "Arabic kaf and yeh are the same word", [Log("\u0643\u064A\u0643", "1.00")], 0, VelmoraEnums.MessageType.Successful, 8 },
        { "wrong words do not count", [Log("کک", "1.00", correct: false), Log("یک", "3.00")], 0, VelmoraEnums.MessageType.Successful, 3 },
        { "same word twice", [Log("یک", "1.00"), Log("يک", "2.00")], 0, VelmoraEnums.MessageType.InvalidData, 0 },
        { "word of another ring", [Log("نان", "1.00")], 0, VelmoraEnums.MessageType.InvalidData, 0 },
        { "ring not in the match", [Log("کیک", "1.00", "f049999")], 0, VelmoraEnums.MessageType.InvalidData, 0 },
        { "time not a number", [Log("کیک", "1,00")], 0, VelmoraEnums.MessageType.InvalidTime, 0 },
        { "the visit's clock may start late", [Log("کیک", "500.00"), Log("یک", "589.99")], 0, VelmoraEnums.MessageType.Successful, 11 },
        { "opponent beyond every word", [Log("کیک", "1.00")], 33, VelmoraEnums.MessageType.InvalidData, 0 },
        { "opponent scoring every word", [], 8 + 3 + 8, VelmoraEnums.MessageType.Successful, 0 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Judge_RecomputesTheScoreAndRefusesTheImpossible(string why, CookieAnswerLog[] logs, int opponent,
        VelmoraEnums.MessageType outcome, int score)
    {
        var verdict = ResultReferee.Judge(new OnlineData { UserLogs = [.. logs], OpponentScore = opponent }, Rings, gameTime: 90);
        // Compares both values at once through Assert.True, which can show the row's description
        // when it fails.
        Assert.True((outcome, score) == (verdict.Outcome, verdict.PlayerScore), why);
    }
}

public class CookieContentTests
{
    /// <summary>
    /// In the last row the board's بيان has an Arabic yeh and equals the extra بیان, so it is
    /// dropped and the first spelling stays.
    /// </summary>
    public static TheoryData<string[], string[], string[]> Lists() => new()
    {
        // extra words first, then the board words, each spelling once
        { ["خرم", "خیر"], ["مریخ", "خمیر"], ["خرم", "خیر", "مریخ", "خمیر"] },
        { [], ["خیابان", "بیان"], ["خیابان", "بیان"] },
        { ["بیان"], ["خیابان", "بيان"], ["بیان", "خیابان"] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void MatchRing_AcceptsExtraAndBoardWords(string[] extra, string[] board, string[] accepted)
    {
        var ring = CookieContent.AsMatchRing(new CookieLevel { LevelId = "f040001", Letters = ['خ'], DummyAnswers = [.. extra], Answers = [.. board] });
        // The order counts here: extra words come before board words.
        Assert.Equal(accepted, ring.DummyAnswers);
        // The board list keeps its own spelling, even for a word dropped from the merged list.
        Assert.Equal(board, ring.Answers);
    }
}
