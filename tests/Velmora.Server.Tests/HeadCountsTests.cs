using Velmora.Server.Data;

namespace Velmora.Server.Tests;

public class HeadCountsTests
{
    // scores 30 (1 player), 20 (2 players), 5 (1 player): the board 1, 2, 2, 4
    private static readonly HeadCounts Board = HeadCounts.TryBuild([(30, 1), (20, 2), (5, 1)], limit: 10)!;

    [Theory]
    [InlineData(99, 1)]   // above everyone
    [InlineData(30, 1)]
    [InlineData(25, 2)]   // between scores nobody holds
    [InlineData(20, 2)]   // ties share the rank
    [InlineData(5, 4)]
    [InlineData(0, 5)]    // below everyone
    public void RankOf_CountsEveryoneWithAHigherScore(int score, long rank) => Assert.Equal(rank, Board.RankOf(score));

    [Fact]
    public void EmptyBoard_RanksFirst_AndTooManyScoresAreNotHeld()
    {
        Assert.Equal(1, HeadCounts.TryBuild([], limit: 10)!.RankOf(7));
        Assert.Null(HeadCounts.TryBuild([(3, 1), (2, 1), (1, 1)], limit: 2));
    }
}
