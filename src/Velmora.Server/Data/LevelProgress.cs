using System.Globalization;

namespace Velmora.Server.Data;

/// <summary>
/// The progress text holds the last completed level id of each mode ("f040012;f020003"); an id ends in the
/// level's one-based number, so the sum of those numbers is how many levels the player has finished.
/// </summary>
public static class LevelProgress
{
    public static int CompletedLevels(string? lastStages)
    {
        if (string.IsNullOrEmpty(lastStages)) return 0;
        long total = 0;
        foreach (string id in lastStages.Split(';'))
            if (id.Length > 3 && int.TryParse(id.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
                total += number;
        return (int)Math.Min(total, int.MaxValue);
    }
}
