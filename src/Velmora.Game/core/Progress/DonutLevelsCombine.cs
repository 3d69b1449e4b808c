using Velmora.Engine.Preferences;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Core.Progress;

/// <summary>
/// The Persian Donut 2 levels now follow the first 370 Persian Donut 1 levels. Old Donut 2 progress is carried
/// over once per installation.
/// </summary>
public static class DonutLevelsCombine
{
    public const int Donut1LevelsBeforeDonut2 = 370;
    public const string Done = "done";

    /// <summary>Runs the one-time merge; returns true when the profile changed and must be saved.</summary>
    public static bool CheckForDonutLevelsCombine(Player player, IPreferencesStore preferences)
    {
        bool changed = false;
        var donut1 = player.DonutMode1FaCompletedLevels ??= [];
        var donut2 = player.DonutMode2FaCompletedLevels ??= [];
        if (string.IsNullOrEmpty(preferences.GetString(PreferenceKeys.IsDonutLevelsCombined))
            && donut1.Count >= Donut1LevelsBeforeDonut2 && donut2.Count >= 1)
        {
            if (donut1.Count - Donut1LevelsBeforeDonut2 < donut2.Count)
            {
                donut1.RemoveRange(Donut1LevelsBeforeDonut2, donut1.Count - Donut1LevelsBeforeDonut2);
                donut1.AddRange(donut2);
            }
            donut2.Clear();
            changed = true;
        }
        preferences.SetString(PreferenceKeys.IsDonutLevelsCombined, Done);
        return changed;
    }
}
