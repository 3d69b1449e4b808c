namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>How many extra words fill the cup, by the number of prizes paid so far.</summary>
public static class CupPrizes
{
    public const int PrizeCoins = 10;

    private static readonly int[] cupPrizeWordCount =
        [5, 5, 10, 10, 10, 20, 20, 20, 20, 30, 30, 30, 30, 30, 40, 40, 40, 40, 40, 50];

    public static IReadOnlyList<int> Targets => cupPrizeWordCount;

    /// <summary>The target after <paramref name="prizesPaid"/> prizes; past the table, its last entry.</summary>
    public static int Target(int prizesPaid) =>
        cupPrizeWordCount[Math.Clamp(prizesPaid, 0, cupPrizeWordCount.Length - 1)];
}
