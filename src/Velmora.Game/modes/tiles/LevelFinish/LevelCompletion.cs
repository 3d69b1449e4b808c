using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Progress;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>The completion lists as the finish popup reads and grows them; the caller saves the profile.</summary>
public static class LevelCompletion
{
    /// <summary>The Persian Donut 1 level after which the Donut 2 progress joins the Donut 1 list.</summary>
    public const int DonutCombineLevelNumber = 369;

    public static bool PreviouslyPlayed(Player player, GameplayModes mode, Lang lang, string? levelId) =>
        levelId is not null && CompletedLevels.Of(player, mode, lang) is { } completed && completed.Contains(levelId);

    /// <summary>Appends the level to its mode's list unless it is already there; returns true when the list grew.</summary>
    public static bool FinishLevel(Player player, GameplayModes mode, Lang lang, string? levelId)
    {
        // a level without an id cannot be told apart from any other: recording it would corrupt the frontier
        if (string.IsNullOrEmpty(levelId) || CompletedLevels.Of(player, mode, lang) is not { } completed) return false;
        if (completed.Contains(levelId)) return false;
        completed.Add(levelId);
        return true;
    }

    /// <summary>
    /// On finishing Persian Donut 1 level 370, moves the Donut 1 levels that older versions recorded as Persian
    /// Donut 2 completions onto the Donut 1 list. Donut 2's own levels ("f03") stay with Donut 2, which plays
    /// them from its own file. Returns true when the profile changed.
    /// </summary>
    public static bool CheckForDonutLevelsCombine(Player player, GameplayModes mode, Lang lang, int levelNumber)
    {
        if (mode != GameplayModes.DonutMode_1 || lang != Lang.Fa || levelNumber != DonutCombineLevelNumber) return false;
        var donut1 = player.DonutMode1FaCompletedLevels ??= [];
        var donut2 = player.DonutMode2FaCompletedLevels ??= [];
        var carried = donut2.Where(id => !id.StartsWith(Donut2IdPrefix, StringComparison.Ordinal)).ToList();
        if (carried.Count == 0) return false;
        foreach (string id in carried)
            if (!donut1.Contains(id)) donut1.Add(id);
        donut2.RemoveAll(carried.Contains);
        return true;
    }

    private const string Donut2IdPrefix = "f03";
}
