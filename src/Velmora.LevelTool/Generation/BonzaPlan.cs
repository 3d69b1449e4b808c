namespace Velmora.LevelTool.Generation;

/// <summary>
/// How hard each Bonza level is: from four short words in the first season to five or six longer words in the
/// last. The game itself takes the fixed tiles away over the first hundred levels. Longer words also keep late boards
/// to one solution: few accepted words of seven letters fit a crossing, many of three do.
/// </summary>
public sealed class BonzaPlan(bool persian)
{
    public int Words(int n) => SeasonRamp.Spread(4 + 1.5 * Math.Min(1.0, Season(n) / 9.0), n);

    public int ShortestWord(int n) => Season(n) switch { < 3 => 3, < 6 => 4, _ => 5 };

    public int LongestWord(int n) => Season(n) switch { < 2 => 5, < 4 => 6, < 6 => 7, _ => 9 };

    /// <summary>The twenty English levels run through the ten Persian seasons two levels each.</summary>
    private int Season(int n) => persian ? n / SeasonRamp.SeasonLength : n / 2;
}
