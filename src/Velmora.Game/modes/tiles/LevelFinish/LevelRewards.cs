using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>What a first completion pays. Products are taken in single precision, as the payout table was tuned.</summary>
public static class LevelRewards
{
    public const int ChestMinimum = 15;
    public const int ChestMaximum = 22;

    /// <param name="answerCount">Number of answers of the level.</param>
    /// <param name="levelNumber">Zero-based level number.</param>
    public static int Coins(GameplayModes mode, int answerCount, int levelNumber) => mode switch
    {
        GameplayModes.DonutMode_1 or GameplayModes.DonutMode_2 => DonutCoins(answerCount),
        GameplayModes.BonzaMode => (int)MathF.Ceiling(DonutCoins(answerCount) * 0.6f),
        GameplayModes.CookieMode => levelNumber / 60 + 5,
        _ => 0,
    };

    public static int Velmora(GameplayModes mode, int levelNumber) => mode switch
    {
        GameplayModes.DonutMode_1 or GameplayModes.DonutMode_2 => levelNumber / 200 + 5,
        GameplayModes.BonzaMode => 15,
        GameplayModes.CookieMode => levelNumber / 60 + 2,
        _ => 0,
    };

    /// <summary>The bonus chest: a draw of 15–22 grown by the level's one-based <paramref name="number"/>.</summary>
    public static int ChestBonus(int draw, int number) => (int)MathF.Floor(draw * (number / 400f + 1f));

    public static int DrawChestBonus(Random random, int number) => ChestBonus(random.Next(ChestMinimum, ChestMaximum + 1), number);

    private static int DonutCoins(int answerCount) => (int)MathF.Ceiling((3 * answerCount + 4) * 0.4f);
}
