namespace Velmora.Game.Menus.LevelSelect;

/// <summary>Which backdrop a gameplay scene opens on: night stages after 19:00 and before 6:00, day stages otherwise.</summary>
public static class StagePicker
{
    public const string NightMark = "night";

    public static bool IsNight(int localHour) => localHour > 19 || localHour < 6;

    public static bool IsNightStage(string name) => name.ToLowerInvariant().Contains(NightMark, StringComparison.Ordinal);

    /// <summary>The stages fitting the hour; every stage when none fits.</summary>
    public static IReadOnlyList<string> Candidates(IReadOnlyList<string> names, bool night)
    {
        var fitting = names.Where(n => IsNightStage(n) == night).ToList();
        return fitting.Count > 0 ? fitting : names;
    }
}
