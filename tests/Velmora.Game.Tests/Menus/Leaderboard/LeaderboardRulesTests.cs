/*
 * Checks the leaderboard's rules on plain objects, with no scene or server: how a user becomes a
 * row, how the top and neighbourhood lists merge, where gaps fall, which face a name gets and what
 * standing the menu link draws from an answer. Most tests are tables that feed a static method and
 * compare its result. The scroll tests instead drive a fresh ScrollTrack through sizes, drag,
 * release and then fixed time steps, because the resting offset is only reached after enough
 * steps.
 */
using Velmora.Game.Menus.Leaderboard;
using Velmora.Game.Menus.MainMenu;
using Velmora.Web.Models.Result;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus.Leaderboard;

public sealed class LeaderboardRulesTests
{
    //                                  rank  name     gold silver bronze vip  board   shown name   medals podium icon
    public static IEnumerable<object?[]> Describe_FormatsARowRows =>
    [
        [1L, "User@5521", 1, 2, 3, 0, LeaderboardType.Online, (string)LeaderboardStrings.Guest, 10, 1, ScoreIcon.Velmora],
        [2L, "سارا", 0, 0, 0, 4, LeaderboardType.Vip, "سارا", 0, 2, ScoreIcon.Word],
        [3L, "user@x", 0, 0, 1, 0, LeaderboardType.Total, "user@x", 1, 3, ScoreIcon.Velmora],   // the guest prefix is case-sensitive
        [4L, null, 0, 1, 0, 0, LeaderboardType.Total, "", 2, 0, ScoreIcon.Velmora],
        [0L, "رضا", 0, 0, 0, 0, LeaderboardType.Online, "رضا", 0, 0, ScoreIcon.Velmora],
    ];

    /// <summary>
    /// The medal count is weighted 3, 2, 1 for gold, silver, bronze: the first row's 1, 2 and 3
    /// medals give 3 + 4 + 3 = 10. The podium value is the rank for 1 to 3 and 0 otherwise, so rank
    /// 4 and an absent rank 0 look alike.
    /// </summary>
    [Theory]
    [MemberData(nameof(Describe_FormatsARowRows))]
    public void Describe_FormatsARow(long rank, string? name, int gold, int silver, int bronze, int vipWins, LeaderboardType board,
        string shownName, int medals, int podium, ScoreIcon icon)
    {
        // The board is cast from the game's enum to the wire enum by number, so both must keep the
        // same values for the same boards.
        var user = new VelmoraLeaderboardUser
        {
            Rank = rank, DisplayName = name, Score = 1250, GoldRankCount = gold, SilverRankCount = silver, BronzeRankCount = bronze,
            VipWinCount = vipWins, LeaderboardType = (Velmora.Web.Helpers.WireEnums.LeaderboardType)board,
        };

        var view = LeaderboardRowRules.Describe(user);

        // The score must come out as bare digits, 1250 without a group separator.
        Assert.Equal((rank.ToString(System.Globalization.CultureInfo.InvariantCulture), shownName, "1250"), (view.RankText, view.NameText, view.ScoreText));
        Assert.Equal((medals, medals > 0, podium, icon), (view.MedalCount, view.ShowsMedalBadge, view.Podium, view.Icon));
        Assert.Equal(vipWins > 0, view.ShowsVipWinBadge);
    }

    [Fact]
    public void Rows_AreTheTopThenTheNeighbourhood_MarkedWithTheirBoard_SkippingMissingPartsAndRepeats()
    {
        var list = new LeaderboardResult
        {
            TopUsersLeaderboard = [new() { Rank = 1 }, null!, new() { Rank = 2 }],
            RelativeLeaderboard = [new() { Rank = 2 }, new() { Rank = 40 }, new() { Rank = 41, IsUser = true }],
        };

        var rows = LeaderboardRowRules.Rows(list, LeaderboardType.Vip);

        // Six entries become four rows: the null is dropped, and rank 2, which is in both lists,
        // is kept once at its place in the top.
        Assert.Equal([1L, 2L, 40L, 41L], rows.Select(r => r.Rank));
        // The users were made without a board, so the value can only come from the argument to
        // Rows.
        Assert.All(rows, r => Assert.Equal(Velmora.Web.Helpers.WireEnums.LeaderboardType.Vip, r.LeaderboardType));
        Assert.Empty(LeaderboardRowRules.Rows(null, LeaderboardType.Total));
        Assert.Empty(LeaderboardRowRules.Rows(new LeaderboardResult(), LeaderboardType.Total));
        // Ranks 2 and 40 leave players out, ranks 1 and 2 do not. No tie count is passed here, so
        // the parameter's default applies.
        Assert.True(LeaderboardRowRules.GapBetween(rows[1], rows[2]));
        Assert.False(LeaderboardRowRules.GapBetween(rows[0], rows[1]));
    }

    [Theory]
    [InlineData("kian", false, "k")]
    [InlineData("User@12", true, "ک")]        // a guest is drawn with the initial of the name shown for guests
    [InlineData("", true, "?")]
    [InlineData("_۱۲ali", false, "۱")]
    public void Faces_RegisteredNamesGetAStablePicture_OthersAnInitial(string name, bool initialOnly, string initial)
    {
        int? first = LeaderboardRowRules.AvatarIndex(name, 8);
        Assert.Equal(initialOnly, first is null);
        // Asking again with the same name must give the same picture, or a player's face would
        // change between redraws.
        Assert.Equal(first, LeaderboardRowRules.AvatarIndex(name, 8));
        if (first is { } index) Assert.InRange(index, 0, 7);
        // The initial is taken from the shown name, not the raw one: User@12 first becomes the
        // guest name. A leading underscore is skipped, and an empty name gives a question mark.
        Assert.Equal(initial, LeaderboardRowRules.Initial(LeaderboardRowRules.DisplayName(name)));
    }

    public static TheoryData<SendDataResult?, LeaderboardStanding?> Standings => new()
    {
        { null, null },
        { new SendDataResult(), null },   // no answer yet: the scoreboard shows its dashes
        { new SendDataResult { Leaderboard = new() { UserRank = 17 }, League = 3, OnlineMatchCount = 5, OnlineWinCount = 2 }, new("17", 5, 2, "3") },
        { new SendDataResult { OnlineLeaderboard = new() { UserRank = 4 }, OnlineMatchCount = 1 }, new(null, 1, 0, null) },
    };

    /// <summary>
    /// Either board is enough to make a standing, but the rank is read from Leaderboard alone: the
    /// last row has rank 4 on OnlineLeaderboard and still expects a null rank. Unset wins become 0,
    /// an unset league becomes null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Standings))]
    public void Standing_ComesFromTheLastAnswerWithBoards(SendDataResult? result, LeaderboardStanding? standing) =>
        Assert.Equal(standing, LeaderboardMenuLink.Standing(result));

    public static TheoryData<GetInitialDataResult?, LeaderboardStanding?> InitialStandings => new()
    {
        { null, null },
        { new GetInitialDataResult(), null },   // a server that sends no standing: the dashes stay
        { new GetInitialDataResult { UserRank = 8, OnlineMatchCount = 6, OnlineWinCount = 3, League = 2 }, new("8", 6, 3, "2") },
        { new GetInitialDataResult { OnlineMatchCount = 0, League = 1 }, new(null, 0, 0, "1") },   // a guest is on no board
    };

    /// <summary>
    /// No board is needed here. A match count of 0 with a league still makes a standing with a null
    /// rank, while an empty result makes none.
    /// </summary>
    [Theory]
    [MemberData(nameof(InitialStandings))]
    public void Standing_BeforeTheLeaderboardWasOpened_ComesFromTheInitialData(GetInitialDataResult? result, LeaderboardStanding? standing) =>
        Assert.Equal(standing, LeaderboardMenuLink.Standing(result));

    [Theory]
    [InlineData(new long[] { 1, 2, 3 }, new bool[] { false, false })]
    [InlineData(new long[] { 1, 2, 2, 4 }, new bool[] { false, false, false })]    // a tie is no gap
    [InlineData(new long[] { 1, 1, 1, 4, 5 }, new bool[] { false, false, false, false })]
    [InlineData(new long[] { 1, 2, 2, 5 }, new bool[] { false, false, true })]     // rank 4 is missing
    [InlineData(new long[] { 1, 2, 40, 41 }, new bool[] { false, true, false })]   // the top, then the player's neighbourhood
    public void Gaps_MarkMissingPlayersOnly(long[] ranks, bool[] gaps)
    {
        int tied = 0;
        for (int i = 1; i < ranks.Length; i++)
        {
            // Counts the rows up to the previous one that share its rank. The next rank without a
            // gap is that rank plus this count: after 1, 1, 1 the count is 3 and 4 follows
            // directly, but after 2, 2 the count is 2, so 5 leaves rank 4 missing. The i > 1 test
            // keeps i - 2 inside the array.
            tied = i > 1 && ranks[i - 1] == ranks[i - 2] ? tied + 1 : 1;
            Assert.Equal(gaps[i - 1], LeaderboardRowRules.GapBetween(new() { Rank = ranks[i - 1] }, new() { Rank = ranks[i] }, tied));
        }
    }

    /// <summary>
    /// The offset runs from 0 to content minus viewport, here 2000 - 1000 = 1000, and a finger
    /// moving up (negative dy) raises it. Content shorter than the viewport leaves only 0.
    /// </summary>
    [Theory]
    //          content viewport drags (finger dy)   wheel  settled offset
    [InlineData(2000f, 1000f, new[] { -300f }, 0f, 300f)]
    [InlineData(2000f, 1000f, new[] { 400f }, 0f, 0f)]              // pulled down past the top: springs back
    [InlineData(2000f, 1000f, new[] { -900f, -400f }, 0f, 1000f)]   // pushed past the end: back to the end
    [InlineData(2000f, 1000f, new float[0], 5000f, 1000f)]
    [InlineData(2000f, 1000f, new float[0], -50f, 0f)]
    [InlineData(600f, 1000f, new[] { -300f }, 200f, 0f)]            // a short list does not scroll
    public void ScrollTrack_StaysWithinTheList(float content, float viewport, float[] drags, float wheel, float settled)
    {
        var track = new ScrollTrack();
        track.SetSizes(content, viewport);
        track.BeginDrag();
        foreach (float dy in drags) track.DragBy(dy, 0f);
        track.EndDrag();
        track.ScrollBy(wheel);
        // Two seconds of frames give the spring-back time to finish before the offset is compared,
        // within half a unit.
        for (int i = 0; i < 120; i++) track.Step(1f / 60f);

        Assert.Equal(settled, track.Offset, 0.5f);
        Assert.True(track.IsSettled);
    }

    [Fact]
    public void ScrollTrack_AFlickCarriesOnAndSlowsDown()
    {
        var track = new ScrollTrack();
        track.SetSizes(10000f, 1000f);
        track.BeginDrag();
        track.DragBy(-40f, 1f / 60f);
        track.EndDrag();
        // Taken after the release, so the 40 units of the drag itself do not count as carry-on.
        float released = track.Offset;

        track.Step(0.1f);
        float early = track.Offset - released;
        for (int i = 0; i < 300; i++) track.Step(1f / 60f);

        Assert.True(early > 0f);
        Assert.True(track.IsSettled);
        // The upper bound of 1000 is far below the 9000 units the list can scroll, so it is the
        // slowing down that stops the flick and not the end of the list.
        Assert.InRange(track.Offset - released, early, 1000f);
    }
}
