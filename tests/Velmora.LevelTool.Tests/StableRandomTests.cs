using Velmora.LevelTool.Text;

namespace Velmora.LevelTool.Tests;

public class StableRandomTests
{
    /// <summary>The shipped files are rebuilt from this sequence; a change to the algorithm would change every level.</summary>
    [Fact]
    public void The_sequence_for_a_seed_never_changes()
    {
        var rng = new StableRandom(42);
        Assert.Equal(Golden, Enumerable.Range(0, 8).Select(_ => rng.Next(1000)).ToArray());
    }

    private static readonly int[] Golden = [188, 145, 461, 453, 985, 981, 207, 872];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(1000, 50)]
    public void Draws_stay_in_range(int bound, int seed)
    {
        var rng = new StableRandom(seed);
        for (int i = 0; i < 2000; i++) Assert.InRange(rng.Next(bound), 0, bound - 1);
        for (int i = 0; i < 2000; i++) Assert.InRange(rng.Next(-3, 4), -3, 3);
    }
}
