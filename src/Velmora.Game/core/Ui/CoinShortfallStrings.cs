/*
 * Holds the Persian and English wording that CoinShortfall and CoinShortfallPanel show when coins
 * run out.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Core.Ui;

public static class CoinShortfallStrings
{
    public static readonly UiText Title = new("سکه کم داری!", "Not enough coins!");
    /// <summary>
    /// CoinShortfall.Message fills {0} with the price and {1} with the player's coins, so both
    /// languages must keep that numbering.
    /// </summary>
    public static readonly UiText Need = new("این کار {0} سکه می‌خواد و تو {1} سکه داری.", "This costs {0} coins and you have {1}.");
    public static readonly UiText Video = new("ویدیو ببین، {0} سکه بگیر", "Video: get {0} coins");
    public static readonly UiText FreeCoins = new("سکه‌ی رایگان", "Free coins");
    public static readonly UiText FreeCoinsInMenu = new("سکه‌ی رایگان توی فروشگاه منوی اصلیه.", "Free coins are in the main menu's shop.");
    public static readonly UiText Ok = new("باشه", "OK");
}
