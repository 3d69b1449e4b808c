/*
 * Holds the fixed texts, URI prefixes and file names that the hand-offs join with run-time values
 * such as links, codes and paths.
 */
using Velmora.Game.Core.Texts;

namespace Velmora.Game.Device.Intents;

/// <summary>Texts and names of the hand-offs.</summary>
public static class IntentStrings
{
    /// <summary>
    /// Also matched ordinally by OpenUrl to route an address to the store app.
    /// </summary>
    public const string StoreDetailsPrefix = "bazaar://details?id=";
    public const string SmsPrefix = "sms:?body=";
    public const string EditAction = "android.intent.action.EDIT";

    /// <summary>
    /// Ends in a line break because the download link is appended directly.
    /// </summary>
    public static readonly UiText ShareBody =
        new("به نظرت با این حروف چه کلماتی میشه ساخت؟\r\nراستی این بازی ولمورا خیلی باحاله، رایگانم هست، همین الان دانلودش کن:\r\n ",
            "What words can you make with these letters?\nBy the way, Velmora is a great game, and it's free. Download it now:\n ");
    public static readonly UiText ReferralLine = new("\r\n کددعوت من: ", "\n My invite code: ");
    public static readonly UiText GameName = new("ولمورا", "Velmora");
    public const string ScreenshotChooserTitle = "Select sharing app";
    public const string PngMime = "image/png";

    /// <summary>
    /// Reused by each share, so the old file is deleted first; a leftover would end the wait early.
    /// </summary>
    public const string AskFriendFile = "MyImage.png";
    /// <summary>
    /// Plain screenshots put a time stamp and underscore before this name.
    /// </summary>
    public const string CaptionedScreenshotFile = "screenshot.png";
    public const string ScreenshotStampFormat = "dd-MM-yyyy_HH:mm:ss";

    public static readonly UiText DictionaryTitle = new("فرهنگ آقام", "Aqam Dictionary");
    public static readonly UiText DictionaryBack = new("بازگشت", "Back");

    public const string AppExistWarning = "DEV_REP GetAppExist:";
}
