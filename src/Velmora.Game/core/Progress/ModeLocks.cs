using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Progress;

/// <summary>
/// Which modes are open. Persian Cookie is open from the start; 30 Persian Cookie levels open Persian Donut 1;
/// 30 Persian Donut 1 levels open Persian Bonza; 30 Persian levels of a mode open its English set; coins open any
/// of them at once; a mode and language with a completed level stays open. The story opens with its first episode.
/// </summary>
public static class ModeLocks
{
    public const int LevelsToOpenNext = 30;

    public static bool IsModeLocked(Player player, GameplayModes mode, int currentEpisode)
    {
        switch (mode)
        {
            case GameplayModes.DonutMode_2:
                return false;
            case GameplayModes.JellyMode:
                return currentEpisode == 0;
            case GameplayModes.CookieMode when player.CookieModeLang == Lang.Fa:
                return false;
            case GameplayModes.DonutMode_1 or GameplayModes.BonzaMode or GameplayModes.CookieMode:
                var lang = CompletedLevels.LanguageOf(player, mode);
                return CompletedLevels.Count(player, OpenedBy(mode, lang), Lang.Fa) < LevelsToOpenNext
                    && !IsBought(player, mode, lang)
                    && CompletedLevels.Count(player, mode, lang) == 0;
            default:
                return true;
        }
    }

    /// <summary>Sets the bought-open flag of <paramref name="mode"/> in <paramref name="lang"/>; the story has none.</summary>
    public static void MarkBought(Player player, GameplayModes mode, Lang lang)
    {
        bool en = lang == Lang.En;
        switch (mode)
        {
            case GameplayModes.DonutMode_1: if (en) player.isDonut1_En_Unlocked = true; else player.isDonut1_Fa_Unlocked = true; break;
            case GameplayModes.DonutMode_2: if (en) player.isDonut2_En_Unlocked = true; else player.isDonut2_Fa_Unlocked = true; break;
            case GameplayModes.BonzaMode: if (en) player.isBonza_En_Unlocked = true; else player.isBonza_Fa_Unlocked = true; break;
            case GameplayModes.CookieMode: if (en) player.isCookie_En_Unlocked = true; else player.isCookie_Fa_Unlocked = true; break;
        }
    }

    /// <summary>The mode whose Persian progress opens <paramref name="mode"/> in <paramref name="lang"/>.</summary>
    private static GameplayModes OpenedBy(GameplayModes mode, Lang lang) => (mode, lang) switch
    {
        (GameplayModes.DonutMode_1, Lang.Fa) => GameplayModes.CookieMode,
        (GameplayModes.BonzaMode, Lang.Fa) => GameplayModes.DonutMode_1,
        _ => mode,
    };

    private static bool IsBought(Player player, GameplayModes mode, Lang lang) => (mode, lang) switch
    {
        (GameplayModes.DonutMode_1, Lang.Fa) => player.isDonut1_Fa_Unlocked,
        (GameplayModes.DonutMode_1, Lang.En) => player.isDonut1_En_Unlocked,
        (GameplayModes.BonzaMode, Lang.Fa) => player.isBonza_Fa_Unlocked,
        (GameplayModes.BonzaMode, Lang.En) => player.isBonza_En_Unlocked,
        (GameplayModes.CookieMode, Lang.En) => player.isCookie_En_Unlocked,
        _ => false,
    };
}
