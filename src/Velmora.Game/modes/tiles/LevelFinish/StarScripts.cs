/*
 * Turns the number of completed levels into stars, recomputed from the profile on each call, with
 * nothing cached. StarsOf does the work: it takes the completion count of one mode and language
 * and compares it with the list that ThresholdsOf picks. totalStars adds up StarsOf over StarModes
 * in both languages, while the Calculate methods each fix one mode and language. The overloads
 * without a player read the game manager's profile and so need a game manager to exist.
 */
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Progress;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>
/// Stars earned by completed-level counts: each list gives one star per threshold its completion list has
/// reached (0 to 4), and the total over the eight lists is 0 to 32.
/// </summary>
public static class StarScripts
{
    /// <summary>
    /// The Fa and En lists hold equal numbers but are separate, so one language can be tuned
    /// without touching the other.
    /// </summary>
    public static readonly IReadOnlyList<int> Donut1LevelsToStar_Fa = [20, 50, 100, 200];
    public static readonly IReadOnlyList<int> Donut1LevelsToStar_En = [20, 50, 100, 200];
    public static readonly IReadOnlyList<int> Donut2LevelsToStar_Fa = [100, 200, 500, 1000];
    public static readonly IReadOnlyList<int> Donut2LevelsToStar_En = [100, 200, 500, 1000];
    public static readonly IReadOnlyList<int> BonzaLevelsToStar_Fa = [20, 50, 100, 200];
    public static readonly IReadOnlyList<int> BonzaLevelsToStar_En = [20, 50, 100, 200];
    public static readonly IReadOnlyList<int> CookieLevelsToStar_Fa = [100, 200, 500, 1000];
    public static readonly IReadOnlyList<int> CookieLevelsToStar_En = [100, 200, 500, 1000];

    /// <summary>The thresholds of a mode and language; modes without stars have none.</summary>
    public static IReadOnlyList<int> ThresholdsOf(GameplayModes mode, Lang lang) => (mode, lang) switch
    {
        (GameplayModes.DonutMode_1, Lang.Fa) => Donut1LevelsToStar_Fa,
        (GameplayModes.DonutMode_1, Lang.En) => Donut1LevelsToStar_En,
        (GameplayModes.DonutMode_2, Lang.Fa) => Donut2LevelsToStar_Fa,
        (GameplayModes.DonutMode_2, Lang.En) => Donut2LevelsToStar_En,
        (GameplayModes.BonzaMode, Lang.Fa) => BonzaLevelsToStar_Fa,
        (GameplayModes.BonzaMode, Lang.En) => BonzaLevelsToStar_En,
        (GameplayModes.CookieMode, Lang.Fa) => CookieLevelsToStar_Fa,
        (GameplayModes.CookieMode, Lang.En) => CookieLevelsToStar_En,
        _ => [],
    };

    public static int StarsOf(Player player, GameplayModes mode, Lang lang)
    {
        int completed = CompletedLevels.Count(player, mode, lang);
        int stars = 0;
        // Each threshold is tested on its own: 120 completed DonutMode_1 levels in Fa reach 20, 50
        // and 100 but not 200, which gives 3 stars. A mode without thresholds skips the loop and
        // gets 0.
        foreach (int threshold in ThresholdsOf(mode, lang))
            if (completed >= threshold) stars++;
        return stars;
    }

    public static int totalStars(Player player)
    {
        int total = 0;
        foreach (var mode in StarModes)
        {
            total += StarsOf(player, mode, Lang.Fa);
            total += StarsOf(player, mode, Lang.En);
        }
        return total;
    }

    /// <summary>The total of the game manager's profile.</summary>
    public static int totalStars() => totalStars(Profile);

    public static int CalculateDonut_1_Fa_Stars() => StarsOf(Profile, GameplayModes.DonutMode_1, Lang.Fa);
    public static int CalculateDonut_1_En_Stars() => StarsOf(Profile, GameplayModes.DonutMode_1, Lang.En);
    public static int CalculateDonut_2_Fa_Stars() => StarsOf(Profile, GameplayModes.DonutMode_2, Lang.Fa);
    public static int CalculateDonut_2_En_Stars() => StarsOf(Profile, GameplayModes.DonutMode_2, Lang.En);
    public static int CalculateBonza_Fa_Stars() => StarsOf(Profile, GameplayModes.BonzaMode, Lang.Fa);
    public static int CalculateBonza_En_Stars() => StarsOf(Profile, GameplayModes.BonzaMode, Lang.En);
    public static int CalculateCookie_Fa_Stars() => StarsOf(Profile, GameplayModes.CookieMode, Lang.Fa);
    public static int CalculateCookie_En_Stars() => StarsOf(Profile, GameplayModes.CookieMode, Lang.En);

    /// <summary>
    /// Decides which modes enter the total; a mode given thresholds in ThresholdsOf must be added
    /// here too, or its stars are left out of totalStars.
    /// </summary>
    private static readonly GameplayModes[] StarModes =
        [GameplayModes.DonutMode_1, GameplayModes.DonutMode_2, GameplayModes.BonzaMode, GameplayModes.CookieMode];

    /// <summary>
    /// Throws rather than returning zero stars, so a call made too early is not mistaken for a
    /// player without progress.
    /// </summary>
    private static Player Profile => GameManager.instance?.player
        ?? throw new InvalidOperationException("Stars are counted on the game manager's profile, and there is no game manager yet.");
}
