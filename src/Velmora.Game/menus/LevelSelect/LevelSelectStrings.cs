namespace Velmora.Game.Menus.LevelSelect;

/// <summary>Persian texts of the level list and the season banners.</summary>
public static class LevelSelectStrings
{
    public const string SeasonCount = "تعداد فصل ها {0} : ";
    public const string Season = "فصل {0}";
    public const string SeasonStart = "شروع فصل ";
    public const string SeasonFinished = "تبریک!! فصل {0} تمام شد";
    public const string Sweets = "بخش شیرینی";
    public const string Jam = "بخش مربا";
    public const string Candy = "بخش آبنبات";
    public const string Snacks = "بخش تنقلات";
}
