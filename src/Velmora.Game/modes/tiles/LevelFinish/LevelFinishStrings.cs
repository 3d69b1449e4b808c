namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>Persian texts of the level-finish popup and its wheel.</summary>
public static class LevelFinishStrings
{
    public const string SeasonFinished = "تبریک!! فصل {0} تمام شد";
    public const string Nothing = "پوچ";
    public const string Title = "آفرین!";
    public const string Level = "مرحله";
    public const string NextLevel = "مرحله‌ی بعد";
    public const string Home = "خانه";
    public const string Video = "سه برابر با ویدئو";
    public const string Coins = "سکه";
    public const string Velmora = "ولمورا";
    public const string Stars = "ستاره";
    public const string WheelTitle = "گردونه‌ی شانس";
    public const string Spin = "بچرخان!";
}
