namespace Velmora.Game.Modes.Tiles;

/// <summary>The Persian texts of the tile screen.</summary>
public static class TileStrings
{
    public const string LevelLabel = "مرحله {0}";
    public const string BackAgain = "برای بازگشت بار دیگر دکمه Esc را بزنید";
    public const string LetterHint = "حرف";
    public const string WordHint = "کلمه";
    public const string MeaningHint = "معنی";
    public const string ShuffleHint = "بُر زدن";
    public const string Meanings = "معنی کلمه‌ها";
    public const string Close = "بستن";
    public const string RateTitle = "از بازی لذت می‌برید؟";
    public const string RateBody = "با امتیاز دادن در بازار به ما دلگرمی بدهید";
    public const string RateYes = "امتیاز می‌دهم";
    public const string RateNo = "بعداً";
    public const string Solved = "حلش کردی!";
}
