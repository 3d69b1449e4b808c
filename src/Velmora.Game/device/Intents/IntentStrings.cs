/*
 * Holds the fixed texts and address prefixes of the hand-offs; IntentUrls appends escaped values
 * to the prefixes, and both dictionary callers pass the same title and back text to the launcher.
 */
namespace Velmora.Game.Device.Intents;

/// <summary>Texts and names of the hand-offs.</summary>
public static class IntentStrings
{
    /// <summary>
    /// Besides starting the address in IntentUrls.StoreDetails, this decides routing: OpenUrl
    /// compares it ordinally, so only links beginning exactly so are addressed to the store
    /// package.
    /// </summary>
    public const string StoreDetailsPrefix = "bazaar://details?id=";
    public const string SmsPrefix = "sms:?body=";
    public const string EditAction = "android.intent.action.EDIT";

    public const string ShareBody =
        "به نظرت با این حروف چه کلماتی میشه ساخت؟\r\nراستی این بازی ولمورا خیلی باحاله، رایگانم هست، همین الان دانلودش کن:\r\n ";
    public const string ReferralLine = "\r\n کددعوت من: ";
    public const string GameName = "ولمورا";
    public const string ScreenshotChooserTitle = "Select sharing app";
    public const string PngMime = "image/png";

    public const string AskFriendFile = "MyImage.png";
    public const string CaptionedScreenshotFile = "screenshot.png";
    public const string ScreenshotStampFormat = "dd-MM-yyyy_HH:mm:ss";

    public const string DictionaryTitle = "فرهنگ آقام";
    public const string DictionaryBack = "بازگشت";

    public const string AppExistWarning = "DEV_REP GetAppExist:";
}
