/*
 * Checks the rules that decide when a story is told before a level, which episode comes next, and
 * how its text is tidied for display.
 */
using Velmora.Game.Core.Content;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.Story;

namespace Velmora.Game.Tests.Menus.Story;

public sealed class StoryRulesTests
{
    /// <summary>
    /// Indexes count from zero, so 7 is level 8 and 15 is level 16.
    /// </summary>
    [Theory]
    [InlineData(7, true, true)]     // the 8th level, first time
    [InlineData(15, true, true)]
    [InlineData(7, false, false)]   // already completed: no longer the next level
    [InlineData(8, true, false)]
    [InlineData(0, true, false)]
    [InlineData(6, true, false)]
    public void TellsStory_BeforeEveryEighthNewLevel(int levelIndex, bool isNext, bool tells) =>
        Assert.Equal(tells, StoryRules.TellsStory(levelIndex, isNext, TutorialLevels.Numbers));

    /// <summary>
    /// The list holds level numbers counted from one: index 15 is level 16, which would otherwise
    /// tell a story.
    /// </summary>
    [Fact]
    public void TellsStory_NotOnATutorialLevel() =>
        Assert.False(StoryRules.TellsStory(15, true, [16]));

    /// <summary>
    /// Here -1 means no episode was found. In the gap case position 2 holds episode 3, which must
    /// not be returned for 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 1, 1)]
    [InlineData(new[] { 0, 1, 2 }, 3, -1)]   // every episode told
    [InlineData(new[] { 0, 1, 3 }, 2, -1)]   // a gap stops the story there
    [InlineData(new int[0], 0, -1)]
    public void FindEpisode_ByNumberNotPosition(int[] numbers, int wanted, int found)
    {
        var story = numbers.Select(n => new StoryNode { EpisodeNumber = n }).ToList();
        Assert.Equal(found, StoryRules.FindEpisode(story, wanted)?.EpisodeNumber ?? -1);
    }

    /// <summary>
    /// A break becomes one space, even with spaces already beside it.
    /// </summary>
    [Theory]
    [InlineData("سلام&دوست", "سلام دوست")]
    [InlineData("یک &دو& سه", "یک دو سه")]   // the bubble wraps evenly itself
    [InlineData(null, "")]
    public void DialogText_FlowsAcrossTheFilesBreaks(string? text, string shown) =>
        Assert.Equal(shown, StoryRules.DialogText(text));

    [Theory]
    [InlineData("none", "")]
    [InlineData(null, "")]
    [InlineData("کوچه", "کوچه")]
    public void OptionalLine_NoneMeansNoLine(string? text, string shown) =>
        Assert.Equal(shown, StoryRules.OptionalLine(text));
}
