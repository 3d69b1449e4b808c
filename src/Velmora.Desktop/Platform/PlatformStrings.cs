/*
 * Holds fixed message pairs as `UiText` values, Persian first and English second, built once and
 * never reassigned. Nothing here chooses a language or shows a message; code that meets a damaged
 * file picks the field matching what became of the data.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Desktop.Platform;

/// <summary>Persian texts the desktop layer hands to the game for its toasts.</summary>
public static class PlatformStrings
{
    public static readonly UiText PreferencesCorrupt =
        new("فایل تنظیمات بازی خراب بود. نسخه‌ای از آن کنار گذاشته شد و بازی با تنظیمات تازه شروع شد.",
            "The game's settings file was damaged. A copy was set aside and the game started with fresh settings.");

    /// <summary>
    /// Unlike `PreferencesCorrupt`, this promises that earlier settings are back, so it is true
    /// only after a good copy has been loaded.
    /// </summary>
    public static readonly UiText PreferencesRestored =
        new("فایل تنظیمات بازی خراب بود. نسخه‌ای از آن کنار گذاشته شد و آخرین نسخهٔ سالم تنظیمات بازگردانده شد.",
            "The game's settings file was damaged. A copy was set aside and the last good settings were restored.");

    public static readonly UiText PreferencesPartlyUnreadable =
        new("بخشی از تنظیمات بازی خوانده نشد. نسخه‌ای از فایل کنار گذاشته شد و بقیهٔ تنظیمات سر جایشان هستند.",
            "Some of the game's settings couldn't be read. A copy of the file was set aside and the other settings are as they were.");

    /// <summary>
    /// Promises no set-aside copy, unlike the other preference messages, and warns that changes
    /// last only for this run.
    /// </summary>
    public static readonly UiText PreferencesNotSaved =
        new("فایل تنظیمات بازی خوانده نشد و تغییرات این اجرا ذخیره نمی‌شوند.",
            "The game's settings file couldn't be read, so changes made now won't be saved.");

    public static readonly UiText CredentialsCorrupt =
        new("فایل رمز حساب خراب بود و کنار گذاشته شد. برای بازی آنلاین دوباره وارد حساب خود شوید.",
            "The account password file was damaged and set aside. Log in again to play online.");
}
