namespace Velmora.Game.Device.Intents;

/// <summary>
/// Hands the player over to other apps. The game waits for nothing and learns nothing back; a launcher that
/// cannot do a hand-off tells the player itself.
/// </summary>
public interface IIntentLauncher
{
    /// <summary>Opens <paramref name="uri"/> (store page, SMS editor), addressed to <paramref name="package"/> when given.</summary>
    void OpenUri(string uri, string? package = null);

    /// <summary>The share sheet, or straight to <see cref="ShareRequest.Package"/> when it names an app.</summary>
    void Share(ShareRequest request);

    /// <summary>A web page inside the game, with a page title and a back button.</summary>
    void OpenInAppBrowser(string url, string title, string backText);

    /// <summary>Package names of the installed apps; may throw when the list cannot be read.</summary>
    IReadOnlyList<string> InstalledPackages();
}
