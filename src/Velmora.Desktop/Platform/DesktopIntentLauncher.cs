using Velmora.Game.Core.Ui;
using Velmora.Game.Device;
using Velmora.Game.Device.Intents;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Hand-offs on the desktop: web pages (store page, dictionary) open in the system's browser through
/// <c>xdg-open</c>; shared texts and SMS texts go to the clipboard, or are shown in a toast when there is no
/// clipboard program; a shared picture is copied into the user's pictures folder and a toast says where. No
/// Android apps are installed here.
/// </summary>
public sealed class DesktopIntentLauncher(ICommandRunner runner, DesktopClipboard clipboard, IToastService toasts,
    string? picturesFolder = null) : IIntentLauncher
{
    private readonly string _pictures = picturesFolder ?? PicturesFolder.Resolve(Environment.GetEnvironmentVariable);

    public void OpenUri(string uri, string? package = null)
    {
        var handOff = DesktopHandOff.Classify(uri);
        switch (handOff.Kind)
        {
            case HandOffKind.OpenInBrowser:
                OpenInBrowser(handOff.Target);
                break;
            case HandOffKind.CopySms:
                CopyOrShow(handOff.Target, HandOffStrings.SmsCopied);
                break;
            default:
                toasts.Show(HandOffStrings.Refused);
                break;
        }
    }

    public void Share(ShareRequest request)
    {
        CopyOrShow(request.Body, HandOffStrings.TextCopied);
        if (request.FilePath is { Length: > 0 } path && File.Exists(path))
            toasts.Show(HandOffStrings.PictureSaved + "\n" + Numbers.Verbatim(KeepInPictures(path)));
    }

    /// <summary>
    /// Copies a shared picture into the pictures folder under a name of its own (the game reuses its file names);
    /// where that folder cannot be written the picture stays where the game wrote it.
    /// </summary>
    public string KeepInPictures(string path)
    {
        try
        {
            Directory.CreateDirectory(_pictures);
            string stem = Path.Combine(_pictures, "Velmora-" + DateTime.Now.ToString("yyyyMMdd-HHmmss",
                System.Globalization.CultureInfo.InvariantCulture));
            string target = stem + ".png";
            for (int n = 2; File.Exists(target); n++) target = stem + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";
            File.Copy(path, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    public void OpenInAppBrowser(string url, string title, string backText)
    {
        var handOff = DesktopHandOff.Classify(url);
        if (handOff.Kind == HandOffKind.OpenInBrowser) OpenInBrowser(handOff.Target);
        else toasts.Show(HandOffStrings.Refused);
    }

    public IReadOnlyList<string> InstalledPackages() => [];

    private void OpenInBrowser(string webAddress)
    {
        var (program, arguments) = DesktopHandOff.OpenerCommand(webAddress);
        if (!runner.TryStart(program, arguments))
            toasts.Show(HandOffStrings.NoOpener + "\n" + ReadableAddress(webAddress));
    }

    /// <summary>The longest address a toast line holds at its font size.</summary>
    public const int LongestShownAddress = 40;

    /// <summary>
    /// The address as a person would type it: escapes decoded (a looked-up Persian word reads as itself, not as
    /// percent codes), no scheme, and cut with an ellipsis when it would run past the toast's edges.
    /// </summary>
    public static string ReadableAddress(string webAddress)
    {
        string readable;
        try
        {
            readable = Uri.UnescapeDataString(webAddress);
        }
        catch (UriFormatException)
        {
            readable = webAddress;
        }
        foreach (string scheme in new[] { "https://", "http://" })
            if (readable.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)) readable = readable[scheme.Length..];
        readable = readable.TrimEnd('/');
        return readable.Length <= LongestShownAddress ? readable : readable[..(LongestShownAddress - 1)] + "…";
    }

    /// <summary>A toast holds a few short lines; a longer text shown for want of a clipboard is cut with an ellipsis.</summary>
    public const int LongestShownText = 90;

    private void CopyOrShow(string text, string copiedMessage)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        toasts.Show(clipboard.TryCopy(text) ? copiedMessage : Shorten(text));
    }

    public static string Shorten(string text)
    {
        string flat = string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return flat.Length <= LongestShownText ? flat : flat[..LongestShownText].TrimEnd() + "…";
    }
}
