namespace Velmora.Game.Core.Ui;

public static class CoinShortfallStrings
{
    public const string Title = "سکه کم داری!";
    public const string Need = "این کار {0} سکه می‌خواد و تو {1} سکه داری.";
    public const string Video = "ویدیو ببین، {0} سکه بگیر";
    public const string FreeCoins = "سکه‌ی رایگان";
    public const string FreeCoinsInMenu = "سکه‌ی رایگان توی فروشگاه منوی اصلیه.";
    public const string Ok = "باشه";
}
