namespace Velmora.Game.Modes.Cookie.Rules;

/// <summary>What a level finished for the first time pays: a little more every sixty levels.</summary>
public static class LevelFinishReward
{
    public const int SeasonLength = 20;

    public static int Coins(int levelNumber) => levelNumber / 60 + 5;

    public static int Velmora(int levelNumber) => levelNumber / 60 + 2;

    /// <summary>Levels 20, 40, … (counted from 1) end a season, which empties the season's extra words.</summary>
    public static bool EndsSeason(int levelNumber) => (levelNumber + 1) % SeasonLength == 0;

    /// <summary>Opening the 25th, 50th, 75th, 125th … level asks for a rating, but never a multiple of the 100th.</summary>
    public static bool AsksForRating(int levelNumber) =>
        levelNumber != 0 && (levelNumber + 1) % 25 == 0 && (levelNumber + 1) % 4 != 0;
}
