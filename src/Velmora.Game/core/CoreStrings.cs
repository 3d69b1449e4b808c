namespace Velmora.Game.Core;

/// <summary>Persian texts the core shows the player.</summary>
public static class CoreStrings
{
    public const string WordBookUnreadable = "دفتر کلمه‌ها خوانده نشد. نسخه‌ای از آن کنار گذاشته شد و دفتر از کلمه‌های مرحله‌های حل‌شده دوباره پر شد.";
    public const string ProfileUnreadable = "اطلاعات ذخیره‌شده‌ی بازی خوانده نشد. نسخه‌ای از آن نگه داشته شد و بازی از نو شروع شد.";
    public const string ProfileRestored = "اطلاعات ذخیره‌شده‌ی بازی آسیب دیده بود. نسخه‌ای از آن نگه داشته شد و آخرین نسخه‌ی سالم بازگردانده شد.";
    public const string ProfileRepaired = "بخشی از اطلاعات ذخیره‌شده‌ی بازی خوانده نشد. نسخه‌ای از آن نگه داشته شد و بقیه‌ی اطلاعات سر جایشان هستند.";
    public const string LevelUnreadable = "این مرحله خوانده نشد و مرحله‌ی بعد برایتان باز شد";
    public const string ContentUnreadable = "بخشی از مرحله‌های بازی خوانده نشد. لطفاً بازی را دوباره نصب کنید.";
}
