/*
 * Compares the guide's messages with the level files that ship with the game, so that editing
 * either one without the other fails a test. FileOf picks the file for a mode and language,
 * Shipped reads it, and Talk joins the plan's messages to the words and letters of the same level.
 * The tests then check quoted words, answer lengths, tile colours and reading direction. Level
 * numbers count from one, so list positions are the number minus one.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Velmora.Game.Core.Content;
using Velmora.Game.Menus.Tutorial;
using static Velmora.Game.Core.EnumHelpers;
using T = Velmora.Game.Menus.Tutorial.TutorialTexts;

namespace Velmora.Game.Tests.Menus.Tutorial;

/// <summary>What the guide says about a level is true of the shipped level it is said over, in both languages.</summary>
public sealed partial class TutorialTextsMatchLevelsTests
{
    /// <summary>
    /// The files are read from the test's output folder, so they must be copied there by the build;
    /// a missing file throws and fails the test.
    /// </summary>
    private static List<TLevel> Shipped<TLevel>(string file) => JsonSerializer.Deserialize<List<TLevel>>(
        System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Levels", file + ".json")))!;

    /// <summary>
    /// Any mode without an arm of its own falls through to the cookie files, so a new tile mode
    /// needs its own line here.
    /// </summary>
    private static string FileOf(GameplayModes mode, Lang lang) => (mode switch
    {
        GameplayModes.DonutMode_1 => "donut1-levels-",
        GameplayModes.DonutMode_2 => "donut2-levels-",
        GameplayModes.BonzaMode => "bonza-levels-",
        _ => "cookie-levels-",
    }) + (lang == Lang.En ? "en" : "fa");

    /// <summary>
    /// Lists the levels by hand, 13 for each language and 26 in all. A level that gains a talk in
    /// the plan has to be added here too, or its quotes go unchecked. Level 4 of DonutMode_1 is
    /// left out because its talk has no messages.
    /// </summary>
    public static TheoryData<GameplayModes, Lang, int> TalkedOverLevels()
    {
        var data = new TheoryData<GameplayModes, Lang, int>();
        foreach (var lang in new[] { Lang.Fa, Lang.En })
        {
            foreach (int n in new[] { 1, 2, 3, 21, 37, 41, 45 }) data.Add(GameplayModes.DonutMode_1, lang, n);
            data.Add(GameplayModes.DonutMode_2, lang, 1);
            data.Add(GameplayModes.BonzaMode, lang, 1);
            foreach (int n in new[] { 1, 7, 10, 45 }) data.Add(GameplayModes.CookieMode, lang, n);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TalkedOverLevels))]
    public void EveryWordOrLetterTheGuideQuotes_IsInItsLevel(GameplayModes mode, Lang lang, int number)
    {
        var (talk, words, letters) = Talk(mode, lang, number);
        if (talk is null) return; // the set has no such level
        foreach (string message in talk.Messages)
            foreach (Match quoted in Quoted().Matches(message))
            {
                string q = quoted.Groups[1].Value;
                // A quoted text passes when it is one of the level's words, or when it is a single
                // character found among the level's letters.
                Assert.True(words.Contains(q) || (q.Length == 1 && letters.Contains(q)), $"level {number} ({lang}) has no '{q}'");
            }
    }

    /// <summary>
    /// The message counts the words and their letters, so the lengths must match in order as well:
    /// 3 and 3 in Persian, 4 and 3 in English. Spaces inside an answer are not counted.
    /// </summary>
    [Theory]
    [InlineData(Lang.Fa, new[] { 3, 3 })]
    [InlineData(Lang.En, new[] { 4, 3 })]
    public void TheFirstLetterSwipeLevel_HasTheWordsTheGuideCounts_AndTheHandSwipesOneOfThem(Lang lang, int[] lengths)
    {
        var level = Shipped<CookieLevel>(FileOf(GameplayModes.CookieMode, lang))[0];
        var talk = TutorialPlan.ForCookieLevel(1, lang)!;
        Assert.Equal(lengths, level.Answers!.Select(a => a.Replace(" ", "").Length));
        Assert.Equal(lang == Lang.En ? T.Cookie1BEn : T.Cookie1B, talk.Messages[1]);
        Assert.Contains(TutorialPlan.SwipeDemoWord(lang), level.Answers!);
    }

    [Theory]
    [InlineData(GameplayModes.DonutMode_1, 1)]
    [InlineData(GameplayModes.DonutMode_1, 21)]
    [InlineData(GameplayModes.DonutMode_2, 1)]
    public void WhereTheGuideSaysFourLetters_EveryAnswerHasFour(GameplayModes mode, int number)
    {
        foreach (var lang in new[] { Lang.Fa, Lang.En })
        {
            var levels = Shipped<GeneralLevel>(FileOf(mode, lang));
            // A language may ship fewer levels than the number asked for; that language is passed
            // over and the other is still checked.
            if (levels.Count < number) continue;
            Assert.All(levels[number - 1].Answers!, a => Assert.Equal(4, a.Length));
        }
    }

    [Theory]
    [InlineData(Lang.Fa)]
    [InlineData(Lang.En)]
    public void TheFixedLettersLevel_HasFixedLetters_AndTheGuideNamesTheirColour(Lang lang)
    {
        var level = Shipped<GeneralLevel>(FileOf(GameplayModes.DonutMode_1, lang))[1];
        // Position 1 is level 2. Entries below zero do not count as fixed letters, so at least one
        // must be zero or more for the guide's talk of fixed tiles to be true.
        Assert.Contains(level.FixedLettersIndex!, i => i >= 0);
        // the Donut boards' fixed tiles are pink (the Bonza ones are green)
        Assert.All(new[] { T.Donut1Level2, T.Donut1Level3 }, text => Assert.Contains("صورتی", text));
        Assert.All(new[] { T.Donut1Level2, T.Donut1Level3 }, text => Assert.DoesNotContain("سبز", text));
    }

    /// <summary>
    /// The direction is looked for in the last message of the talk, so a message added after it
    /// would break this check.
    /// </summary>
    [Theory]
    [InlineData(Lang.Fa, "از راست به چپ")]
    [InlineData(Lang.En, "از چپ به راست")]
    public void TheFirstBonzaLevel_ReadsTheWayTheGuideSays(Lang lang, string direction) =>
        Assert.Contains(direction, TutorialPlan.ForTileLevel(GameplayModes.BonzaMode, 1, lang)!.Messages[^1]);

    /// <summary>
    /// Returns a null talk with empty sets when the file has no such level. Cookie answers and key
    /// answers are joined and lose their spaces before they are compared, while tile answers are
    /// taken as written.
    /// </summary>
    private static (LevelTalk? Talk, HashSet<string> Words, HashSet<string> Letters) Talk(GameplayModes mode, Lang lang, int number)
    {
        if (mode == GameplayModes.CookieMode)
        {
            var levels = Shipped<CookieLevel>(FileOf(mode, lang));
            if (levels.Count < number) return (null, [], []);
            var level = levels[number - 1];
            var words = level.Answers!.Concat(level.KeyAnswers ?? []).Select(a => a.Replace(" ", "")).ToHashSet();
            return (TutorialPlan.ForCookieLevel(number, lang), words, level.Letters!.Select(c => c.ToString()).ToHashSet());
        }
        var general = Shipped<GeneralLevel>(FileOf(mode, lang));
        if (general.Count < number) return (null, [], []);
        var g = general[number - 1];
        return (TutorialPlan.ForTileLevel(mode, number, lang), g.Answers!.ToHashSet(), g.CharList!.ToHashSet());
    }

    /// <summary>
    /// Captures the text between two straight single quotes, without the quotes: "'ab' or 'c'"
    /// yields ab and c. An empty pair gives no match of its own, and a stray apostrophe would pair
    /// with the next quote and shift the matches after it.
    /// </summary>
    [GeneratedRegex("'([^']+)'")]
    private static partial Regex Quoted();
}
