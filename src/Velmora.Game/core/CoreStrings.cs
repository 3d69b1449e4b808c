/*
 * Pairs each notice with its Persian text first and its English text second; GameManager hands
 * them to the toasts when saved data or content turns out damaged.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Core;

/// <summary>Persian texts the core shows the player.</summary>
public static class CoreStrings
{
    /// <summary>
    /// Shown before LoadWordBook refills and saves the book, so the refill it reports is still to
    /// come.
    /// </summary>
    public static readonly UiText WordBookUnreadable =
        new("دفتر کلمه‌ها خوانده نشد. نسخه‌ای از آن کنار گذاشته شد و دفتر از کلمه‌های مرحله‌های حل‌شده دوباره پر شد.",
            "The word book couldn't be read. A copy was set aside and the book was refilled from the words of your solved levels.");
    /// <summary>
    /// Stands for ProfileRecovery.Replaced, where nothing earlier was recovered.
    /// </summary>
    public static readonly UiText ProfileUnreadable =
        new("اطلاعات ذخیره‌شده‌ی بازی خوانده نشد. نسخه‌ای از آن نگه داشته شد و بازی از نو شروع شد.",
            "Your saved game couldn't be read. A copy was kept and the game started afresh.");
    /// <summary>
    /// Stands for ProfileRecovery.FromLastGood; progress made after that save may be missing.
    /// </summary>
    public static readonly UiText ProfileRestored =
        new("اطلاعات ذخیره‌شده‌ی بازی آسیب دیده بود. نسخه‌ای از آن نگه داشته شد و آخرین نسخه‌ی سالم بازگردانده شد.",
            "Your saved game was damaged. A copy was kept and the last good save was restored.");
    /// <summary>
    /// Stands for ProfileRecovery.Repaired; if both profile records report it, Distinct leaves one
    /// toast.
    /// </summary>
    public static readonly UiText ProfileRepaired =
        new("بخشی از اطلاعات ذخیره‌شده‌ی بازی خوانده نشد. نسخه‌ای از آن نگه داشته شد و بقیه‌ی اطلاعات سر جایشان هستند.",
            "Part of your saved game couldn't be read. A copy was kept and everything else is as it was.");
    public static readonly UiText LevelUnreadable =
        new("این مرحله خوانده نشد و مرحله‌ی بعد برایتان باز شد",
            "This level couldn't be read, so the next one has been opened for you");
    /// <summary>
    /// Shown for the first content problem of a run only; later ones reach just analytics.
    /// </summary>
    public static readonly UiText ContentUnreadable =
        new("بخشی از مرحله‌های بازی خوانده نشد. لطفاً بازی را دوباره نصب کنید.",
            "Some of the game's levels couldn't be read. Please reinstall the game.");
}
