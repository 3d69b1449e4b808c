/*
 * Feeds small in-memory stories and patterns to the validation rules and looks for the expected
 * text in the ProblemLog. Each story case changes a valid list of three episodes, while the
 * pattern cases build one broken pattern from their row.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Tests;

public class StoryAndPatternRuleTests
{
    private static StoryNode Episode(int number) => new()
    {
        EpisodeNumber = number,
        Title = "شروع",
        Place = "شیرینی‌فروشی",
        Time = "none",
        Dialogs = Enumerable.Range(0, 8).Select(i => new Dialog
        {
            Index = i, Text = "سلام", CharacterNameFa = "مازیار", Character = DialogEnums.Character.maziyar,
        }).ToList(),
    };

    /// <summary>
    /// Pairs a part of the expected message with the change that causes it. Adding Episode(2) gives
    /// a fourth entry with a number already in use, and setting number 5 on the second entry leaves
    /// 1 missing.
    /// </summary>
    public static TheoryData<string, Action<List<StoryNode>>> BrokenStories => new()
    {
        { "episode 1 is missing", s => s[1].EpisodeNumber = 5 },
        { "episode 0: has 7 lines", s => s[0].Dialogs!.RemoveAt(0) },
        { "episode 1: has no Title", s => s[1].Title = "" },
        { "episode 0: Place and Time need a text", s => s[0].Time = null },
        { "line 3 uses a speaker, pose, sound or side that does not exist", s => s[0].Dialogs![3].Character = (DialogEnums.Character)14 },
        { "episode 2 is listed twice", s => s.Add(Episode(2)) },
    };

    [Theory]
    [MemberData(nameof(BrokenStories))]
    public void Story_rules_catch_each_broken_episode_list(string expected, Action<List<StoryNode>> breakIt)
    {
        // Builds a new story for each call, since the changes edit it in place and the clean run
        // must not affect the broken one.
        List<string> Check(Action<List<StoryNode>> change)
        {
            var story = Enumerable.Range(0, 3).Select(Episode).ToList();
            change(story);
            var log = new ProblemLog("StoryJson");
            // Three episodes are far from a shipped story, so the check of shipped counts is
            // turned off.
            StoryRules.Check(log, story, new ValidationOptions(RequireShippedCounts: false));
            return log.Problems.Select(p => p.ToString()).ToList();
        }
        // The unchanged story must be free of problems; otherwise a match below could come from
        // the base data.
        Assert.Empty(Check(_ => { }));
        Assert.Contains(Check(breakIt), p => p.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows break one thing each: two words with one answer entry, tile 5 with only four cells,
    /// and cell 6 given twice.
    /// </summary>
    [Theory]
    [InlineData(2, "1,2,3,4", new[] { 5, 6, 7, 8 }, "WordCount 2 but 1 AnswersIndex entries")]
    [InlineData(1, "1,2,3,5", new[] { 5, 6, 7, 8 }, "names a tile that does not exist")]
    [InlineData(1, "1,2,3,4", new[] { 5, 6, 6, 8 }, "a cell is listed twice")]
    public void Pattern_rules_catch_broken_patterns(int wordCount, string index, int[] cells, string expected)
    {
        var log = new ProblemLog("patterns-fa");
        PatternRules.Check(log, [new Pattern { PatternId = 0, WordCount = wordCount, AnswersIndex = [index], DonutCellNumbers = [.. cells] }]);
        Assert.Contains(log.Problems, p => p.ToString().Contains(expected, StringComparison.Ordinal));
    }
}
