/*
 * Checks the main menu's rules as plain calculations, without a scene or game world: where a swipe
 * lands, what unlocking a mode costs, and how star, league and scoreboard figures are worked out.
 * Each test passes literal input to one rule and compares the result, so the cases share only the
 * constant tab positions and can run in any order.
 */
using System.Numerics;
using Velmora.Game.Menus.MainMenu;
using static Velmora.Game.Core.EnumHelpers;
using Tab = Velmora.Game.Menus.MainMenu.MainMenuScript.Tab;

namespace Velmora.Game.Tests.Menus.MainMenu;

public sealed class MainMenuRulesTests
{
    /// <summary>
    /// Leaderboard, home and shop from left to right, 5.625 apart, which puts the midpoints between
    /// neighbours at 2.8125 either side of home.
    /// </summary>
    private static readonly TabPositions Tabs = new(new Vector2(-5.625f, 0f), Vector2.Zero, new Vector2(5.625f, 0f));

    /// <summary>
    /// The camera moves against the finger, so a negative dx heads for the shop. A flick needs both
    /// distance and speed: 0.6 in 0.15 s counts, while 0.6 in 0.3 s and 0.4 in 0.1 s do not.
    /// Without a flick the tab nearest the camera wins, and a tie goes to the neighbour rather than
    /// home.
    /// </summary>
    [Theory]
    [InlineData(Tab.Home, -0.6f, 0.15f, 0.6f, Tab.Shop)]          // a quick flick left from home
    [InlineData(Tab.Home, -0.6f, 0.3f, 0.6f, Tab.Home)]           // the same movement, slowly: nearest is home
    [InlineData(Tab.Home, 0.6f, 0.15f, -0.6f, Tab.Leaderboard)]
    [InlineData(Tab.Home, -0.4f, 0.1f, 0.4f, Tab.Home)]           // too short for a flick
    [InlineData(Tab.Leaderboard, -0.6f, 0.1f, -5.0f, Tab.Home)]
    [InlineData(Tab.Leaderboard, 0.9f, 0.1f, -5.625f, Tab.Leaderboard)] // no flick further left than the end
    [InlineData(Tab.Shop, 0.6f, 0.1f, 5.0f, Tab.Home)]
    [InlineData(Tab.Home, -2.8125f, 1f, 2.8125f, Tab.Shop)]       // exactly midway: shop before home
    [InlineData(Tab.Home, 2.8125f, 1f, -2.8125f, Tab.Leaderboard)] // midway towards the leaderboard: home is not strictly nearer
    [InlineData(Tab.Home, 3.5f, 1f, -3.5f, Tab.Leaderboard)]
    public void Swipe_LandsOnTab(Tab current, float dx, float seconds, float cameraX, Tab expected) =>
        Assert.Equal(expected, TabSwipe.Landing(current, dx, seconds, new Vector2(cameraX, 0f), Tabs));

    /// <summary>
    /// Dragging right on the leaderboard or left on the shop would show what lies beyond the outer
    /// tabs. Home has a neighbour on both sides and is never past an end.
    /// </summary>
    [Theory]
    [InlineData(Tab.Leaderboard, 0.3f, true)]
    [InlineData(Tab.Leaderboard, -0.3f, false)]
    [InlineData(Tab.Shop, -0.3f, true)]
    [InlineData(Tab.Shop, 0.3f, false)]
    [InlineData(Tab.Home, 0.3f, false)]
    public void Drag_StopsAtTheEnds(Tab current, float dx, bool stays) => Assert.Equal(stays, TabSwipe.IsPastEnd(current, dx));

    /// <summary>
    /// The English set costs 2000 whatever the mode; only for the other language do the message and
    /// price depend on the mode.
    /// </summary>
    public static TheoryData<GameplayModes, Lang, string, int> UnlockOffer_MessageAndPriceRows => new()
    {
        { GameplayModes.DonutMode_1, Lang.En, MainMenuStrings.EnglishLocked, 2000 },
        { GameplayModes.BonzaMode, Lang.En, MainMenuStrings.EnglishLocked, 2000 },
        { GameplayModes.CookieMode, Lang.En, MainMenuStrings.EnglishLocked, 2000 },
        { GameplayModes.DonutMode_1, Lang.Fa, MainMenuStrings.Donut1Locked, 200 },
        { GameplayModes.BonzaMode, Lang.Fa, MainMenuStrings.BonzaLocked, 400 },
    };

    [Theory]
    [MemberData(nameof(UnlockOffer_MessageAndPriceRows))]
    public void UnlockOffer_MessageAndPrice(GameplayModes mode, Lang lang, string message, int price) =>
        Assert.Equal(new UnlockOffer(message, price), UnlockOffer.For(mode, lang));

    /// <summary>
    /// A null offer means there is nothing to unlock. DonutMode_2 gets none even in English, so the
    /// language alone does not lock a mode.
    /// </summary>
    [Theory]
    [InlineData(GameplayModes.CookieMode, Lang.Fa)]
    [InlineData(GameplayModes.DonutMode_2, Lang.En)]
    [InlineData(GameplayModes.JellyMode, Lang.Fa)]
    public void UnlockOffer_NoneForModesThatNeverLock(GameplayModes mode, Lang lang) => Assert.Null(UnlockOffer.For(mode, lang));

    /// <summary>
    /// The percentage is the levels done since the last star over the width of the step: 35
    /// completed with one star is 15 of the 30 levels between 20 and 50, so 50. With all four stars
    /// the step is 1 wide, and 3 levels past 200 make 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 20, 0, 0f)]
    [InlineData(0, 19, 0, 20, 95, 0.95f)]    // 95 exactly, not 94 from a rounding slip
    [InlineData(1, 35, 20, 50, 50, 0.5f)]
    [InlineData(3, 150, 100, 200, 50, 0.5f)]
    [InlineData(4, 200, 200, 201, 0, 0f)]    // past the last star the step is one level
    [InlineData(4, 203, 200, 201, 300, 1f)]  // the percentage keeps counting, the bar stays full
    public void ModeProgress_TowardsTheNextStar(int stars, int completed, int lower, int upper, int percent, float fill)
    {
        var progress = ModeProgress.Of([20, 50, 100, 200], stars, completed);

        Assert.Equal((lower, upper, completed - lower, percent), (progress.Lower, progress.Upper, progress.Done, progress.Percent));
        Assert.Equal(fill, progress.BarFill, 3);
    }

    /// <summary>
    /// Each league spans 1500 points and the count wraps: 3100 leaves 100 reached and 1400 to go,
    /// and exactly 1500 starts again at 0 with a full 1500 ahead.
    /// </summary>
    [Theory]
    [InlineData(0, "1500 ولمورا تا لیگ بعد ", "0/1500")]
    [InlineData(1499, "1 ولمورا تا لیگ بعد ", "1499/1500")]
    [InlineData(1500, "1500 ولمورا تا لیگ بعد ", "0/1500")]
    [InlineData(3100, "1400 ولمورا تا لیگ بعد ", "100/1500")]
    public void League_ProgressLines(int velmora, string toGo, string reached)
    {
        var league = LeagueProgress.Of(velmora);

        Assert.Equal((toGo, reached), (league.ToGoText, league.ReachedText));
        Assert.Equal(league.Reached / 1500f, league.Fill);
    }

    /// <summary>
    /// The second and last values are passed in by the caller, so they show even without a
    /// standing. The league is left blank instead of getting a dash.
    /// </summary>
    [Fact]
    public void Scoreboard_WithoutAServerAnswer_ShowsDashesAndNoLeague() =>
        Assert.Equal(["-", "12", "-", "-", "", "340"], Scoreboard.Values(null, 12, 340));

    [Fact]
    public void Scoreboard_FromTheLastLeaderboardAnswer() =>
        Assert.Equal(["7", "3", "20", "11", "طلایی", "90"], Scoreboard.Values(new LeaderboardStanding("7", 20, 11, "طلایی"), 3, 90));
}
