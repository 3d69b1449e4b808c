using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>What the unlock panel says about a locked mode and what opening it costs.</summary>
public sealed record UnlockOffer(string Message, int Price)
{
    public const int EnglishPrice = 2000;
    public const int Donut1Price = 200;
    public const int BonzaPrice = 400;

    /// <summary>The offer for <paramref name="mode"/> in <paramref name="lang"/>; null for a mode and language that is never locked.</summary>
    public static UnlockOffer? For(GameplayModes mode, Lang lang) => (mode, lang) switch
    {
        (GameplayModes.DonutMode_1 or GameplayModes.BonzaMode or GameplayModes.CookieMode, Lang.En) =>
            new(MainMenuStrings.EnglishLocked, EnglishPrice),
        (GameplayModes.DonutMode_1, Lang.Fa) => new(MainMenuStrings.Donut1Locked, Donut1Price),
        (GameplayModes.BonzaMode, Lang.Fa) => new(MainMenuStrings.BonzaLocked, BonzaPrice),
        _ => null,
    };
}
