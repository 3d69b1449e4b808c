/*
 * Pairs each Persian toast text with its English one for DesktopIntentLauncher. NoOpener and
 * PictureSaved end in a colon because the launcher puts the address or the saved path on the lines
 * below them; the others are complete sentences.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Desktop.Platform;

/// <summary>Persian toasts of the desktop's hand-offs to other programs.</summary>
public static class HandOffStrings
{
    public static readonly UiText NoOpener =
        new("برنامه‌ای برای باز کردن این نشانی پیدا نشد:",
            "No program was found to open this address:");
    public static readonly UiText Refused = new("این نشانی باز نمی‌شود.", "This address can't be opened.");
    public static readonly UiText TextCopied =
        new("متن در حافظه کپی شد؛ هر جا خواستی بچسبانش.",
            "Text copied; paste it wherever you like.");
    public static readonly UiText SmsCopied = new("متن پیامک در حافظه کپی شد.", "Message text copied.");
    public static readonly UiText PictureSaved = new("تصویر ذخیره شد:", "Picture saved:");
}
