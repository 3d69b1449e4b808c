namespace Velmora.LevelTool.Generation;

/// <summary>How many levels each file gets. <see cref="Shipped"/> is the real set; tests use smaller ones.</summary>
public sealed record LevelTargets(int CookieFa, int DonutFa, int Donut2Fa, int BonzaFa, int JellyFa, int English)
{
    /// <summary>36 Cookie seasons of 20, 50 Donut seasons, 10 Bonza seasons, 100 Jelly levels, 20 of each English.</summary>
    public static readonly LevelTargets Shipped = new(720, 1000, 100, 200, 100, 20);

    /// <summary>Small enough for a test run, large enough to reach every level the tutorial speaks of.</summary>
    public static readonly LevelTargets Small = new(50, 30, 10, 12, 12, 6);
}
