using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>
/// Paging of a level list in seasons of twenty. Tile numbers are 1-based (level index + 1); the story list
/// numbers its episodes from 0. The player may page back freely but never past the season holding the next level.
/// </summary>
public static class SeasonPaging
{
    public const int SeasonSize = 20;

    /// <summary>Last season of a list; an empty list still has season 0 to show.</summary>
    public static int MaxSeasonNumber(int totalLevelCount) =>
        Math.Max(0, (int)Math.Floor((totalLevelCount - 1) / (double)SeasonSize));

    /// <summary>The season that opens: the one holding the next level after <paramref name="completed"/> levels.</summary>
    public static int SeasonOfNextLevel(int completed) => (int)Math.Floor(completed / (double)SeasonSize);

    /// <summary>The season a page change lands on: clamped to the list, and pulled back to the next level's season.</summary>
    public static int ChangeSeason(int seasonNumber, int pageCount, int maxSeasonNumber, int currentLevelNumber)
    {
        int s = Math.Clamp(seasonNumber + pageCount, 0, maxSeasonNumber);
        while (s > 0 && SeasonSize * s + 1 > currentLevelNumber) s--;
        return s;
    }

    public static bool CanGoBack(int season) => season > 0;

    /// <summary>Forward is closed on the last season and on the season that holds the player's next level.</summary>
    public static bool CanGoForward(int season, int maxSeasonNumber, int currentLevelNumber) =>
        season != maxSeasonNumber && !HoldsLevel(season, currentLevelNumber);

    public static bool HoldsLevel(int season, int levelNumber) =>
        SeasonSize * season < levelNumber && levelNumber <= SeasonSize * season + SeasonSize;

    /// <summary>Tiles on a page: a full season, or what is left of the list on the last one.</summary>
    public static int TilesOnPage(int season, int totalLevelCount) =>
        Math.Clamp(totalLevelCount - SeasonSize * season, 0, SeasonSize);

    /// <summary>
    /// The number the season-count text shows. Donut 1 grows its count in steps of five seasons once the player
    /// is past level 400, so the far end of the list stays a surprise.
    /// </summary>
    public static int SeasonCount(GameplayModes mode, int seasonNumber, int currentLevelNumber, int maxSeasonNumber)
    {
        if (mode != GameplayModes.DonutMode_1) return maxSeasonNumber + 1;
        if (currentLevelNumber <= 400) return 20;
        return seasonNumber + 6 - (seasonNumber + 1) % 5;
    }
}
