using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Tiles.Jelly;

/// <summary>Which list position the screen plays next, and whether a level can be played at all.</summary>
public static class JellyLevelDraw
{
    /// <summary>The draw covers positions 0 … 98.</summary>
    public const int DrawnPositions = 99;

    /// <summary>
    /// A random position among the first 99; a shorter list draws only among the levels it has, and a level
    /// that cannot be played gives way to the next playable one. −1 when the list holds no playable level.
    /// </summary>
    public static int RandomLevelIndex(Random random, IReadOnlyList<JellyLevel> levels)
    {
        int range = Math.Min(DrawnPositions, levels.Count);
        if (range == 0) return -1;
        int drawn = random.Next(0, range);
        for (int step = 0; step < range; step++)
        {
            int i = (drawn + step) % range;
            if (IsPlayable(levels[i])) return i;
        }
        return -1;
    }

    /// <summary>At least one column, and every column holds one to eleven letters.</summary>
    public static bool IsPlayable(JellyLevel? level)
    {
        if (level?.CharLists is not { Count: > 0 } columns) return false;
        foreach (var column in columns)
            if (column is null || column.Count is 0 or > JellyRows.MaxLetters) return false;
        return true;
    }

    /// <summary>Fisher–Yates, from the last entry down.</summary>
    public static void Shuffle<T>(IList<T> list, Random random)
    {
        for (int m = list.Count; m >= 2; m--)
        {
            int j = random.Next(0, m);
            (list[j], list[m - 1]) = (list[m - 1], list[j]);
        }
    }
}
