using Velmora.Game.Menus.LevelSelect;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.LevelSelect;

public sealed class SeasonRulesTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(300, 14)]
    public void MaxSeasonNumber_CountsWholeAndPartSeasons(int levels, int max) =>
        Assert.Equal(max, SeasonPaging.MaxSeasonNumber(levels));

    [Theory]
    [InlineData(1, 5, 14, 40, 1)]      // 39 done: +5 stays on the season of the next level
    [InlineData(1, 1, 14, 40, 1)]
    [InlineData(1, -1, 14, 40, 0)]
    [InlineData(0, -5, 14, 40, 0)]     // before the first season
    [InlineData(2, -5, 14, 300, 0)]
    [InlineData(3, 5, 5, 500, 5)]      // past the last season
    [InlineData(5, 1, 5, 500, 5)]
    [InlineData(0, 5, 14, 1, 0)]       // nothing played yet
    [InlineData(0, 1, 0, 0, 0)]        // an empty list never pages below zero
    [InlineData(10, 5, 14, 101, 5)]    // browsing back, then forward only up to the next level's season
    public void ChangeSeason_StaysWithinTheListAndTheNextLevel(int season, int pages, int max, int current, int expected) =>
        Assert.Equal(expected, SeasonPaging.ChangeSeason(season, pages, max, current));

    [Theory]
    [InlineData(0, 14, 1, false, false)]   // nothing played: no way back, no way on
    [InlineData(1, 14, 40, true, false)]   // the season of the next level
    [InlineData(1, 14, 41, true, true)]    // level 41 is on season 2
    [InlineData(14, 14, 500, true, false)] // the last season
    public void ArrowsOpen_OnlyWhereThereIsASeasonToGoTo(int season, int max, int current, bool back, bool forward)
    {
        Assert.Equal(back, SeasonPaging.CanGoBack(season));
        Assert.Equal(forward, SeasonPaging.CanGoForward(season, max, current));
    }

    [Theory]
    [InlineData(GameplayModes.DonutMode_1, 19, 400, 30, 20)]
    [InlineData(GameplayModes.DonutMode_1, 20, 401, 30, 25)]
    [InlineData(GameplayModes.DonutMode_1, 24, 481, 30, 30)]
    [InlineData(GameplayModes.CookieMode, 1, 40, 14, 15)]
    [InlineData(GameplayModes.JellyMode, 0, 3, 0, 1)]
    public void SeasonCount_RevealsDonutSeasonsFiveAtATime(GameplayModes mode, int season, int current, int max, int shown) =>
        Assert.Equal(shown, SeasonPaging.SeasonCount(mode, season, current, max));

    // c current, . locked, o complete, i incomplete; P present, S story, W wheel on an upcoming tile
    [Theory]
    [InlineData(GameplayModes.CookieMode, 0, 0, 5, "c..W...S...W...S...P")]
    [InlineData(GameplayModes.CookieMode, 0, 0, 1, "c..W...S...W.......P")]   // one episode left: one story symbol
    [InlineData(GameplayModes.CookieMode, 0, 0, 0, "c..W.......W.......P")]   // a story slot without an episode stays plain
    [InlineData(GameplayModes.CookieMode, 1, 39, 4, "ioioioioioioioioioiP")]  // tile 40 current and a present
    [InlineData(GameplayModes.DonutMode_1, 0, 3, 4, "oooW...S...W...S...P")]  // the current tile keeps its symbol too
    [InlineData(GameplayModes.DonutMode_1, 2, 40, 4, "c..W...S...W...S...P")] // a new page starts counting episodes again
    public void Plan_MarksStatesAndSymbols(GameplayModes mode, int season, int completed, int episodesLeft, string expected)
    {
        // Cookie levels from index 20 on: an even index lacks bonus words, an odd one has them all
        var status = Enumerable.Range(0, completed).Where(i => i >= 20).ToDictionary(i => i, i => i % 2 == 1);
        var input = new SeasonPageInput(mode, 300, completed + 1, episodesLeft, status, TutorialLevels.Numbers);

        Assert.Equal(expected, Describe(SeasonPage.Plan(input, season)));
    }

    [Fact]
    public void Plan_KeepsTutorialLevelsFreeOfStoriesAndWheels()
    {
        var input = new SeasonPageInput(GameplayModes.DonutMode_1, 20, 1, 4, null, [8, 12]);
        Assert.Equal("c..W...........S...P", Describe(SeasonPage.Plan(input, 0)));
    }

    [Fact]
    public void Plan_CookieLevelWithoutStatusShowsComplete()
    {
        var input = new SeasonPageInput(GameplayModes.CookieMode, 20, 4, 0, new Dictionary<int, bool> { [1] = false }, []);
        var tiles = SeasonPage.Plan(input, 0);
        Assert.Equal("oioW", Describe(tiles)[..4]);
        Assert.True(tiles[3].IsCurrent);
    }

    [Fact]
    public void Plan_StoryListOpensSeenEpisodesAndLocksTheNextOne()
    {
        var input = new SeasonPageInput(GameplayModes.JellyMode, 6, 3, 0, null, TutorialLevels.Numbers);
        var tiles = SeasonPage.Plan(input, 0);

        Assert.Equal([0, 1, 2, 3, 4, 5], tiles.Select(t => t.Number));
        Assert.Equal("ooo#..", Describe(tiles));
    }

    [Fact]
    public void Plan_LastSeasonHoldsWhatIsLeft() =>
        Assert.Equal(5, SeasonPage.Plan(new SeasonPageInput(GameplayModes.BonzaMode, 45, 1, 0, null, []), 2).Count);

    private static string Describe(IEnumerable<TilePlan> tiles) => string.Concat(tiles.Select(t => t switch
    {
        { Symbol: TileSymbol.Present } => 'P',
        { Symbol: TileSymbol.Story } => 'S',
        { Symbol: TileSymbol.Wheel } => 'W',
        { IsCurrent: true, IsLocked: true } => '#',
        { IsCurrent: true } => 'c',
        { IsLocked: true } => '.',
        { State: LevelState.InComplete } => 'i',
        _ => 'o',
    }));
}
