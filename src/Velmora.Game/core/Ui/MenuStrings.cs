namespace Velmora.Game.Core.Ui;

/// <summary>Persian texts of the section names and the menu's shared words.</summary>
public static class MenuStrings
{
    public const string Title = "ولمورا";
    public const string Jam = "مربا";
    public const string JamHint = "کلمه‌سازی با حروف";
    public const string Sweets = "شیرینی";
    public const string SweetsHint = "چیدن کاشی‌ها";
    public const string Snacks = "تنقلات";
    public const string SnacksHint = "کاشی‌های چهارحرفی";
    public const string Candy = "آبنبات";
    public const string CandyHint = "کلمه‌های هم‌خانواده";
    public const string Story = "داستان";
    public const string StoryHint = "قصه‌ی شیرینی‌پزی";
    public const string Online = "آنلاین";
    public const string OnlineHint = "مسابقه‌ی دونفره";
    public const string Back = "بازگشت";
    public const string PressBackTwice = "برای خروج دوبار دکمه Esc را بزنید";
}
