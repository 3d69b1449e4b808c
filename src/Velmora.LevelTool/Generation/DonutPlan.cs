namespace Velmora.LevelTool.Generation;

/// <summary>
/// How hard each Donut level is: the number of words rises season by season and the fixed tiles that help the
/// player fall away. The long Persian sequence climbs over fifty seasons; the free boards (Donut 2) and the short
/// English sets climb faster.
/// </summary>
public sealed class DonutPlan(bool persian, bool free)
{
    public int Words(int n) => SeasonRamp.Spread(MeanWords(Season(n)), n);

    public int FixedTiles(int n) => SeasonRamp.Spread(MeanFixed(Season(n)), n);

    /// <summary>The short English sets squeeze the first seasons of the Persian climb into four levels each.</summary>
    private int Season(int n) => persian ? n / SeasonRamp.SeasonLength : n / 4;

    private double MeanWords(int season) => free
        ? season switch { 0 => 2, 1 => 2.5, 2 => 3, 3 => 3.25, _ => 3.5 }
        : season switch
        {
            0 => 1,
            < 5 => 2,
            < 10 => 2 + (season - 4) / 6.0,
            _ => Math.Min(3.5, 3 + (season - 10) * 0.5 / 39),
        };

    private double MeanFixed(int season) => free
        ? season switch { 0 => 1, 1 => 0.5, _ => 0 }
        // Seasons 2 and 3 hold tutorial levels with two fixed tiles each; 0.8 keeps their mean below the first season's.
        : season switch { 0 => 1, < 3 => 0.8, < 5 => 0.5, _ => 0 };
}
