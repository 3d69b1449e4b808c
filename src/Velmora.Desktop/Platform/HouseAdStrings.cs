namespace Velmora.Desktop.Platform;

/// <summary>Texts of the desktop's house ad: the game announcing itself, never anyone else's product.</summary>
public static class HouseAdStrings
{
    public const string Badge = "آگهی خود ولمورا";
    public const string Title = "ولمورا";
    public const string Waiting = "ثانیه تا جایزه";
    public const string EarlyClose = "بستن پیش از پایان (Esc) جایزه ندارد";
    public const string TakeReward = "دریافت جایزه";

    public static readonly IReadOnlyList<string> Features =
    [
        "انگشتت را روی حروف بکش و جدول را با کلمه‌ها پر کن",
        "کاشی‌ها را جابه‌جا کن تا همهٔ کلمه‌ها درست شوند",
        "در دوئل آنلاین با بازیکن‌های دیگر مسابقه بده",
        "هر هشت مرحله، قسمت تازه‌ای از داستان",
    ];
}
