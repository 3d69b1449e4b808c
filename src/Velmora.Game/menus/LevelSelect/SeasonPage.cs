using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.LevelSelect;

/// <summary>What a season page needs to know about the list and the player.</summary>
/// <param name="CurrentLevelNumber">The player's next tile number (story: the next untold episode).</param>
/// <param name="EpisodesLeft">Story episodes not told yet; each upcoming multiple of 8 takes one.</param>
/// <param name="CookieStatus">Cookie levels by index: true when all bonus words were found at the latest finish.</param>
public sealed record SeasonPageInput(
    GameplayModes Mode,
    int TotalLevelCount,
    int CurrentLevelNumber,
    int EpisodesLeft,
    IReadOnlyDictionary<int, bool>? CookieStatus,
    IReadOnlyCollection<int> TutorialLevelNumbers);

/// <summary>Decides, tile by tile, which levels of a season are played, current or locked, and which carry a symbol.</summary>
public static class SeasonPage
{
    public static List<TilePlan> Plan(SeasonPageInput input, int season)
    {
        int count = SeasonPaging.TilesOnPage(season, input.TotalLevelCount);
        bool story = input.Mode == GameplayModes.JellyMode;
        int episodesLeft = input.EpisodesLeft;
        var tiles = new List<TilePlan>(count);
        for (int i = 1; i <= count; i++)
        {
            int n = SeasonPaging.SeasonSize * season + i - (story ? 1 : 0);
            tiles.Add(story ? StoryTile(n, input.CurrentLevelNumber) : LevelTile(n, input, ref episodesLeft));
        }
        return tiles;
    }

    // seen episodes stay open for replay; the next one glows but waits for its level
    private static TilePlan StoryTile(int n, int current) =>
        n < current
            ? new TilePlan(n, false, false, LevelState.Complete, TileSymbol.None)
            : new TilePlan(n, n == current, true, LevelState.Normal, TileSymbol.None);

    private static TilePlan LevelTile(int n, SeasonPageInput input, ref int episodesLeft)
    {
        int current = input.CurrentLevelNumber;
        if (n < current) return new TilePlan(n, false, false, PlayedState(n, input), TileSymbol.None);
        var symbol = Symbol(n, input.TutorialLevelNumbers, ref episodesLeft);
        return n == current
            ? new TilePlan(n, true, false, LevelState.Normal, symbol)
            : new TilePlan(n, false, true, LevelState.Normal, symbol);
    }

    private static LevelState PlayedState(int n, SeasonPageInput input)
    {
        if (input.Mode == GameplayModes.CookieMode && input.CookieStatus is { } status
            && status.TryGetValue(n - 1, out bool allKeysFound))
            return allKeysFound ? LevelState.Complete : LevelState.InComplete;
        return LevelState.Complete;
    }

    // first matching rule wins; a story slot with no episode left shows nothing rather than a wheel
    private static TileSymbol Symbol(int n, IReadOnlyCollection<int> tutorial, ref int episodesLeft)
    {
        if (n % 20 == 0) return TileSymbol.Present;
        bool isTutorial = tutorial.Contains(n);
        if (n % 8 == 0 && !isTutorial)
        {
            if (episodesLeft < 1) return TileSymbol.None;
            episodesLeft--;
            return TileSymbol.Story;
        }
        if (n % 4 == 0 && !isTutorial) return TileSymbol.Wheel;
        return TileSymbol.None;
    }
}
