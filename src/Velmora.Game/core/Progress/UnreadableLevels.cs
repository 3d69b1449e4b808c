using Velmora.Game.Core.Content;

namespace Velmora.Game.Core.Progress;

/// <summary>
/// A level whose text could not be read is passed over: counted as done, so the frontier (the level whose number
/// is the count of completed ones) moves on instead of offering the same level again.
/// </summary>
public static class UnreadableLevels
{
    /// <summary>
    /// The first readable level from <paramref name="found"/> on, every unreadable one before it added to
    /// <paramref name="completed"/>; past the last readable level, the highest readable one; null when none is.
    /// </summary>
    public static T? PassOver<T>(IReadOnlyList<T> levels, T? found, List<string>? completed, out bool passed)
        where T : class, ILevelRecord
    {
        passed = false;
        if (found is not { IsUnreadable: true }) return found;
        foreach (var level in levels.Where(l => l.LevelNumber >= found.LevelNumber).OrderBy(l => l.LevelNumber))
        {
            if (!level.IsUnreadable) return level;
            passed = true;
            if (completed is not null && level.LevelId is { } id && !completed.Contains(id)) completed.Add(id);
        }
        return levels.Where(l => !l.IsUnreadable).MaxBy(l => l.LevelNumber);
    }
}
