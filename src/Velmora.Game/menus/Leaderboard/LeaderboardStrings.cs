namespace Velmora.Game.Menus.Leaderboard;

/// <summary>The Persian texts of the leaderboard popup; shaped by the text nodes that show them.</summary>
public static class LeaderboardStrings
{
    /// <summary>The name shown for an account the installation registered silently.</summary>
    public const string Guest = "کاربر مهمان";

    /// <summary>The title while the server has sent no title of its own.</summary>
    public const string DefaultTitle = "آنلاین (هفتگی)";
    public const string TotalTitle = "رده‌بندی کل";
    public const string VipTitle = "مسابقه‌های ویژه";

    public const string Loading = "در حال دریافت رده‌بندی...";
    public const string Failed = "دریافت رده‌بندی ممکن نشد؛\nاتصال اینترنت را بررسی کنید\nو دوباره تلاش کنید";
    public const string Offline = "رده‌بندی بدون اتصال\nبه سرور بازی در دسترس نیست";
    public const string Empty = "هنوز کسی در این جدول نیست";
    public const string Retry = "تلاش دوباره";

    public const string TotalTab = "کل";
    public const string OnlineTab = "آنلاین";
    public const string VipTab = "ویژه";
}
