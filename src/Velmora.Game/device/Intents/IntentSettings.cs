namespace Velmora.Game.Device.Intents;

/// <summary>Package names, store id, links and the dictionary address: settings of a build.</summary>
public sealed class IntentSettings
{
    public string GamePackageId { get; init; } = "com.velmora.game";
    public string StorePackage { get; init; } = "com.farsitel.bazaar";
    public string TelegramPackage { get; init; } = "org.telegram.messenger";
    public string LinePackage { get; init; } = "jp.naver.line.android";
    public string InstagramPackage { get; init; } = "com.instagram.android";

    /// <summary>Download link appended to the ask-a-friend text.</summary>
    public string AskFriendLink { get; init; } = "https://cafebazaar.ir/app/com.velmora.game";

    /// <summary>Download link appended to the screenshot share text.</summary>
    public string ScreenshotLink { get; init; } = "https://cafebazaar.ir/app/com.velmora.game";

    /// <summary>The dictionary's search page; the word goes in its <c>q</c> query value.</summary>
    public string DictionarySearchAddress { get; init; } = "https://vajehyab.com/";
}
