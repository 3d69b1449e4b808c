/*
 * Supplies constant Persian toast texts for hand-offs; the no-opener and picture-saved messages
 * end in a colon, so they read as lead-ins to a detail.
 */
namespace Velmora.Desktop.Platform;

/// <summary>Persian toasts of the desktop's hand-offs to other programs.</summary>
public static class HandOffStrings
{
    public const string NoOpener = "برنامه‌ای برای باز کردن این نشانی پیدا نشد:";
    public const string Refused = "این نشانی باز نمی‌شود.";
    public const string TextCopied = "متن در حافظه کپی شد؛ هر جا خواستی بچسبانش.";
    public const string SmsCopied = "متن پیامک در حافظه کپی شد.";
    public const string PictureSaved = "تصویر ذخیره شد:";
}
