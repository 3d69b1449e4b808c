namespace Velmora.Game.Core.Ui;

/// <summary>Persian texts of the first menu and the screens still to come.</summary>
public static class MenuStrings
{
    public const string Title = "ولمورا";
    public const string Subtitle = "یک کلمه، یک شیرینی";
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
    public const string ComingSoon = "این بخش به‌زودی ساخته می‌شود";
    public const string ComingSoonHint = "تا آن موقع، بقیه‌ی بخش‌ها منتظر شما هستند";
    public const string StoryLater = "داستان در نسخه‌ی بعدی می‌آید";
    public const string Back = "بازگشت";
    public const string PressBackTwice = "برای خروج دوبار دکمه back را بزنید";
}
