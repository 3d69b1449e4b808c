using Velmora.Game.Core;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Device.Intents;

/// <summary>
/// The game's hand-offs to other apps: the store's rating page, the SMS editor, the share sheet, and the checks of
/// which messaging apps are installed. Lives for the whole run; a later copy destroys itself.
/// </summary>
public sealed class IntentManager(IntentServices services) : Component
{
    public const string SharedPictureFile = "share.png";

    public static IntentManager? instance;

    private IIntentLauncher Launcher => services.Launcher;
    private IntentSettings Settings => services.Settings;

    protected override void Awake()
    {
        LongLived.Claim(ref instance, this, services.SceneManager.PersistentRoot);
    }

    protected override void OnDestroy()
    {
        LongLived.Release(ref instance, this);
    }

    /// <summary>Sends the player to the store's page to rate the game; the rating prompts stop after this.</summary>
    public void RateGame()
    {
        Launcher.OpenUri(IntentUrls.StoreDetails(Settings.GamePackageId), Settings.StorePackage);
        services.Preferences.SetString(PreferenceKeys.CafeBazaarComment, "true");
    }

    /// <summary>Opens the online dictionary's page for <paramref name="word"/>; a blank word opens nothing.</summary>
    public void LookUpWord(string word)
    {
        if (string.IsNullOrWhiteSpace(word)) return;
        Launcher.OpenInAppBrowser(IntentUrls.DictionarySearch(Settings.DictionarySearchAddress, word),
            IntentStrings.DictionaryTitle, IntentStrings.DictionaryBack);
    }

    public void Sms(string message, string? url = null) => Launcher.OpenUri(IntentUrls.Sms(message, url));

    /// <summary>Opens a web page, a messaging channel or a store page outside the game; store pages go to the store app.</summary>
    public void OpenUrl(string url) =>
        Launcher.OpenUri(url, url.StartsWith(IntentStrings.StoreDetailsPrefix, StringComparison.Ordinal) ? Settings.StorePackage : null);

    public void Share(string body, string? filePath, string? url, string? subject, string mimeType, bool chooser,
        string? chooserText, SocialNetworkType socialNetwork)
    {
        string text = string.IsNullOrEmpty(url) ? body : body + "\n" + url;
        // a target app that is not installed falls back to the general sheet
        string? package = socialNetwork != SocialNetworkType.None && GetAppExist(socialNetwork)
            ? GetSocialComName(socialNetwork)
            : null;
        Launcher.Share(new ShareRequest(text, filePath, subject, mimeType, chooser, chooser ? chooserText : null, package));
    }

    /// <summary>Shares <paramref name="pic"/> as a PNG written to the data folder first.</summary>
    public void ShareTexture(string body, PixelImage pic, string? url, string? subject, string mimeType, bool chooser,
        string? chooserText, SocialNetworkType socialNetwork)
    {
        string path = Path.Combine(services.PersistentDataPath, SharedPictureFile);
        try
        {
            PngFile.Save(pic, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the text still goes out; only the picture is lost
            path = "";
        }
        Share(body, path.Length > 0 ? path : null, url, subject, mimeType, chooser, chooserText, socialNetwork);
    }

    public string GetSocialComName(SocialNetworkType socialNetwork) => socialNetwork switch
    {
        SocialNetworkType.Telegram => Settings.TelegramPackage,
        SocialNetworkType.Line => Settings.LinePackage,
        SocialNetworkType.Instagram => Settings.InstagramPackage,
        SocialNetworkType.Bazaar => Settings.StorePackage,
        _ => "",
    };

    public bool CheckPackageAppIsPresent(string package)
    {
        foreach (string installed in Launcher.InstalledPackages())
            if (string.Equals(installed, package, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Whether the app is installed; when the list cannot be read the app counts as installed.</summary>
    public bool GetAppExist(SocialNetworkType socialNetwork)
    {
        try
        {
            return CheckPackageAppIsPresent(GetSocialComName(socialNetwork));
        }
        catch (Exception e)
        {
            services.Analytics.ErrorEvent(IntentStrings.AppExistWarning + e.Message);
            return true;
        }
    }
}
