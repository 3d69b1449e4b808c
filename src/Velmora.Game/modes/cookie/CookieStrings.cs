namespace Velmora.Game.Modes.Cookie;

/// <summary>Persian texts of the letter-swipe scene.</summary>
public static class CookieStrings
{
    public const string PressBackAgain = "برای بازگشت بار دیگر دکمه Esc را بزنید";
    public const string Level = "مرحله";
    public const string Back = "بازگشت";
    public const string Hint = "راهنما";
    public const string Shuffle = "چرخش";
    public const string RateTitle = "از ولمورا خوشتان آمده؟";
    public const string RateBody = "با امتیاز دادن به بازی، به ما دلگرمی بدهید";
    public const string RateYes = "امتیاز می‌دهم";
    public const string RateNo = "بعداً";
    public const string Video = "سکه‌ی رایگان";
    public const string NoLevels = "مرحله‌ای برای بازی پیدا نشد";
}
