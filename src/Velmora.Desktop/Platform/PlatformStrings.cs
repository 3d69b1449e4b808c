namespace Velmora.Desktop.Platform;

/// <summary>Persian texts the desktop layer hands to the game for its toasts.</summary>
public static class PlatformStrings
{
    public const string PreferencesCorrupt =
        "فایل تنظیمات بازی خراب بود. نسخه‌ای از آن کنار گذاشته شد و بازی با تنظیمات تازه شروع شد.";

    public const string PreferencesRestored =
        "فایل تنظیمات بازی خراب بود. نسخه‌ای از آن کنار گذاشته شد و آخرین نسخهٔ سالم تنظیمات بازگردانده شد.";

    public const string PreferencesPartlyUnreadable =
        "بخشی از تنظیمات بازی خوانده نشد. نسخه‌ای از فایل کنار گذاشته شد و بقیهٔ تنظیمات سر جایشان هستند.";

    public const string PreferencesNotSaved =
        "فایل تنظیمات بازی خوانده نشد و تغییرات این اجرا ذخیره نمی‌شوند.";

    public const string CredentialsCorrupt =
        "فایل رمز حساب خراب بود و کنار گذاشته شد. برای بازی آنلاین دوباره وارد حساب خود شوید.";
}
