using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.Board;

/// <summary>Which level record a level number opens, and whether opening it asks for a store rating.</summary>
public static class LevelChoice
{
    /// <summary>
    /// The level numbered <paramref name="levelNumber"/>, or the next existing higher number when that one is
    /// missing; past the last level, the highest one (so a stale choice still opens a board). Null for an empty list.
    /// </summary>
    public static GeneralLevel? Find(IReadOnlyList<GeneralLevel> levels, int levelNumber)
    {
        GeneralLevel? next = null, highest = null;
        foreach (var level in levels)
        {
            if (level.LevelNumber == levelNumber) return level;
            if (level.LevelNumber > levelNumber && (next is null || level.LevelNumber < next.LevelNumber)) next = level;
            if (highest is null || level.LevelNumber > highest.LevelNumber) highest = level;
        }
        return next ?? highest;
    }

    /// <summary>Every 25th level except every 100th, until the player has once agreed to rate.</summary>
    public static bool AsksForRating(int levelNumber, string commentPreference) =>
        levelNumber != 0 && (levelNumber + 1) % 25 == 0 && (levelNumber + 1) % 4 != 0 && commentPreference != "true";

    /// <summary>Tile positions of each answer slot, one-based, parsed once per level.</summary>
    public static List<int[]> ParseSlots(IEnumerable<string> answersIndex)
    {
        var slots = new List<int[]>();
        foreach (string slot in answersIndex)
        {
            var parts = slot.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var indexes = new int[parts.Length];
            for (int i = 0; i < parts.Length; i++)
                indexes[i] = int.TryParse(parts[i], System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out int k) ? k : 0;
            slots.Add(indexes);
        }
        return slots;
    }
}
