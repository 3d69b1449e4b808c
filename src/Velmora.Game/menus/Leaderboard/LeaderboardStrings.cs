using Velmora.Game.Core.Texts;

namespace Velmora.Game.Menus.Leaderboard;

/// <summary>The Persian texts of the leaderboard popup; shaped by the text nodes that show them.</summary>
public static class LeaderboardStrings
{
    /// <summary>The name shown for an account the installation registered silently.</summary>
    public static readonly UiText Guest = new("کاربر مهمان", "Guest");

    /// <summary>The title while the server has sent no title of its own.</summary>
    public static readonly UiText DefaultTitle = new("آنلاین (هفتگی)", "Online (weekly)");
    public static readonly UiText TotalTitle = new("رده‌بندی کل", "All-time ranking");
    public static readonly UiText VipTitle = new("مسابقه‌های ویژه", "Special matches");

    public static readonly UiText Loading = new("در حال دریافت رده‌بندی...", "Loading the rankings...");
    public static readonly UiText Failed =
        new("دریافت رده‌بندی ممکن نشد؛\nاتصال اینترنت را بررسی کنید\nو دوباره تلاش کنید",
            "Couldn't load the rankings.\nCheck your internet connection\nand try again");
    public static readonly UiText Offline =
        new("رده‌بندی بدون اتصال\nبه سرور بازی در دسترس نیست",
            "The rankings need a connection\nto the game server");
    public static readonly UiText Empty = new("هنوز کسی در این جدول نیست", "No one on this board yet");
    public static readonly UiText Retry = new("تلاش دوباره", "Try again");

    public static readonly UiText TotalTab = new("کل", "All");
    public static readonly UiText OnlineTab = new("آنلاین", "Online");
    public static readonly UiText VipTab = new("ویژه", "Special");
}
