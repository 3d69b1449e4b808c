/*
 * Pins two spacing rules for cookie levels: a word may be on three boards in any hundred levels,
 * and may be starred once a season. CookieVariety is told of earlier levels through Add and
 * answers whether a word may be used at a new one; CheckVariety finds the same breaches in a
 * finished list of levels.
 */
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Generation;
using Velmora.LevelTool.Validation;

namespace Velmora.LevelTool.Tests;

public class CookieVarietyTests
{
    /// <summary>
    /// The window is the level itself and the 99 before it. At 99 it still reaches level 0; at 100
    /// it starts at 1 and holds two uses.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10, 20 }, 99, false)]  // a fourth board within the hundred levels 0 … 99
    [InlineData(new[] { 0, 10, 20 }, 100, true)]  // level 0 has left the window
    [InlineData(new[] { 0, 10 }, 50, true)]
    public void A_board_word_waits_once_it_is_on_three_boards_of_the_last_hundred_levels(int[] used, int level, bool free)
    {
        var variety = new CookieVariety();
        foreach (int n in used) variety.Add(n, ["نای"], []);
        Assert.Equal(free, variety.CanUse("نای", level));
    }

    /// <summary>
    /// Seasons are fixed blocks of twenty, not a distance from the last star.
    /// </summary>
    [Theory]
    [InlineData(25, 39, false)] // same season (levels 20 … 39)
    [InlineData(25, 40, true)]
    public void A_word_is_starred_once_a_season(int starredAt, int level, bool allowed)
    {
        var variety = new CookieVariety();
        variety.Add(starredAt, [], ["هما"]);
        Assert.Equal(allowed, variety.CanStar("هما", level));
    }

    private static CookieLevel Level(int n, string answer, string? key = null) => new()
    {
        LevelNumber = n,
        Answers = [answer],
        KeyAnswers = key is null ? [] : [key],
    };

    [Fact]
    public void Validator_reports_each_crowded_word_and_repeated_star_on_its_own_line()
    {
        // Level 99 is listed before 90, yet the repeated star is reported on 99, so levels are
        // judged by number. Level 140 lies in season 8 and may star the word again.
        var levels = new List<CookieLevel>
        {
            Level(0, "نای"), Level(30, "نای"), Level(60, "نای"), Level(99, "نای", "هما"), Level(90, "تار", "هما"),
            Level(140, "تاس", "هما"),
        };
        var log = new ProblemLog("cookie-levels-fa");
        CookieRules.CheckVariety(log, levels);
        Assert.Equal([
            "cookie-levels-fa: level 99: \"نای\" is on 4 boards within 100 levels (levels 0, 30, 60, 99)",
            "cookie-levels-fa: level 99: starred word \"هما\" is starred again in season 5",
        ], log.Problems.Select(p => p.ToString()));
    }
}
