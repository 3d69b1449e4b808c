namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>Level numbers that bring something extra when their level opens.</summary>
public static class LevelMilestones
{
    public const int SeasonLength = 20;

    /// <summary>A season's first level (0, 20, 40, …) opens with the season banner.</summary>
    public static bool StartsSeason(int levelNumber) => levelNumber % SeasonLength == 0;

    /// <summary>Opening the 25th, 50th, 75th, 125th … level asks for a rating, but never a multiple of the 100th.</summary>
    public static bool AsksForRating(int levelNumber) =>
        levelNumber != 0 && (levelNumber + 1) % 25 == 0 && (levelNumber + 1) % 4 != 0;
}
