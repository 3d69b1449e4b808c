namespace Velmora.Game.Menus.MainMenu;

/// <summary>
/// A mode's way to its next star: how many levels of the current step are done out of the step's size.
/// Past the last star the step is one level long, so the percentage keeps counting up.
/// </summary>
public readonly record struct ModeProgress(int Lower, int Upper, int Done)
{
    public int StepSize => Upper - Lower;

    /// <summary>Integer part of done / step × 100, computed exactly.</summary>
    public int Percent => Done * 100 / StepSize;

    /// <summary>How far the bar is filled, kept inside the bar.</summary>
    public float BarFill => Math.Clamp(Done / (float)StepSize, 0f, 1f);

    /// <param name="thresholds">Completed-level counts at which the mode's stars are earned.</param>
    /// <param name="stars">Stars earned so far.</param>
    /// <param name="completed">Levels completed in the mode's current language.</param>
    public static ModeProgress Of(IReadOnlyList<int> thresholds, int stars, int completed)
    {
        stars = Math.Clamp(stars, 0, thresholds.Count);
        int lower = stars > 0 ? thresholds[stars - 1] : 0;
        int upper = stars == thresholds.Count ? lower + 1 : thresholds[stars];
        return new ModeProgress(lower, upper, completed - lower);
    }
}
