using Velmora.Game.Core.Profile;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Core.Progress;

/// <summary>The profile's completion list of a mode and language: completed level ids in completion order.</summary>
public static class CompletedLevels
{
    /// <summary>The list of <paramref name="mode"/> in <paramref name="lang"/>, created when the profile lacks it; null for modes without one.</summary>
    public static List<string>? Of(Player player, GameplayModes mode, Lang lang) => (mode, lang) switch
    {
        (GameplayModes.DonutMode_1, Lang.Fa) => player.DonutMode1FaCompletedLevels ??= [],
        (GameplayModes.DonutMode_1, Lang.En) => player.DonutMode1EnCompletedLevels ??= [],
        (GameplayModes.DonutMode_2, Lang.Fa) => player.DonutMode2FaCompletedLevels ??= [],
        (GameplayModes.DonutMode_2, Lang.En) => player.DonutMode2EnCompletedLevels ??= [],
        (GameplayModes.BonzaMode, Lang.Fa) => player.BonzaModeFaCompletedLevels ??= [],
        (GameplayModes.BonzaMode, Lang.En) => player.BonzaModeEnCompletedLevels ??= [],
        (GameplayModes.CookieMode, Lang.Fa) => player.CookieModeFaCompletedLevels ??= [],
        (GameplayModes.CookieMode, Lang.En) => player.CookieModeEnCompletedLevels ??= [],
        _ => null,
    };

    public static int Count(Player player, GameplayModes mode, Lang lang) => Of(player, mode, lang)?.Count ?? 0;

    /// <summary>The language the profile plays <paramref name="mode"/> in; modes without a choice are Persian.</summary>
    public static Lang LanguageOf(Player player, GameplayModes mode) => mode switch
    {
        GameplayModes.DonutMode_1 => player.DonutMode1Lang,
        GameplayModes.DonutMode_2 => player.DonutMode2Lang,
        GameplayModes.BonzaMode => player.BonzaModeLang,
        GameplayModes.CookieMode => player.CookieModeLang,
        _ => Lang.Fa,
    };

    /// <summary>Total shown on the main menu: Donut 1, Cookie and Bonza in both languages (Donut 2 is not counted).</summary>
    public static int AllLevelsPassed(Player player) =>
        Count(player, GameplayModes.DonutMode_1, Lang.Fa) + Count(player, GameplayModes.DonutMode_1, Lang.En)
        + Count(player, GameplayModes.CookieMode, Lang.Fa) + Count(player, GameplayModes.CookieMode, Lang.En)
        + Count(player, GameplayModes.BonzaMode, Lang.Fa) + Count(player, GameplayModes.BonzaMode, Lang.En);
}
