/*
 * Holds the scene's fixed texts as UiText pairs, Persian first and English second; both are plain
 * strings, so a swapped pair would still compile.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Modes.Cookie;

/// <summary>Persian texts of the letter-swipe scene.</summary>
public static class CookieStrings
{
    public static readonly UiText PressBackAgain = new("برای بازگشت بار دیگر دکمه Esc را بزنید", "Press Esc again to go back");
    public static readonly UiText Level = new("مرحله", "Level");
    public static readonly UiText Back = new("بازگشت", "Back");
    public static readonly UiText Hint = new("راهنما", "Hint");
    public static readonly UiText Shuffle = new("چرخش", "Shuffle");
    public static readonly UiText RateTitle = new("از ولمورا خوشتان آمده؟", "Enjoying Velmora?");
    /// <summary>
    /// CookieModeScene lays this out in a box 760 wide with room for two lines at the largest text
    /// size, so check the rate card when lengthening either language.
    /// </summary>
    public static readonly UiText RateBody = new("با امتیاز دادن به بازی، به ما دلگرمی بدهید", "Cheer us on by rating the game");
    public static readonly UiText RateYes = new("امتیاز می‌دهم", "Rate now");
    public static readonly UiText RateNo = new("بعداً", "Later");
    public static readonly UiText Video = new("سکه‌ی رایگان", "Free coins");
    public static readonly UiText NoLevels = new("مرحله‌ای برای بازی پیدا نشد", "No levels to play");
}
