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

    /// <summary>One toast for one share: the text copied (or, with no clipboard, the whole text) and where the picture went.</summary>
    public void Share(ShareRequest request)
    {
        var parts = new List<string>(2);
        if (CopiedOrShown(request.Body, HandOffStrings.TextCopied) is { } text) parts.Add(text);
        if (request.FilePath is { Length: > 0 } path && File.Exists(path))
            parts.Add(HandOffStrings.PictureSaved + "\n" + Verbatim(KeepInPictures(path)));
        if (parts.Count > 0) toasts.Show(string.Join("\n", parts));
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

    private void CopyOrShow(string text, string copiedMessage)
    {
        if (CopiedOrShown(text, copiedMessage) is { } toast) toasts.Show(toast);
    }

    // with no clipboard the player must read the text off the toast, so all of it is shown (the toast wraps and waits)
    private string? CopiedOrShown(string text, string copiedMessage) =>
        string.IsNullOrWhiteSpace(text) ? null : clipboard.TryCopy(text) ? copiedMessage : Shown(text);

    /// <summary>A text as a toast shows it: whole, its lines trimmed, blank lines dropped, links and codes left to right.</summary>
    public static string Shown(string text) =>
        string.Join('\n', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Contains("://", StringComparison.Ordinal) && !line.Contains(' ') ? Verbatim(line) : line));

    /// <summary>The longest address or path a toast line holds at its font size.</summary>
    public const int LongestVerbatimLine = 30;

    /// <summary>
    /// An address or path exactly as it is, left to right, on as many toast lines as it needs: broken after its
    /// slashes, and inside a part only when that part alone is too long.
    /// </summary>
    public static string Verbatim(string text)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (string part in System.Text.RegularExpressions.Regex.Split(text, "(?<=/)"))
        {
            if (line.Length > 0 && line.Length + part.Length > LongestVerbatimLine)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            line.Append(part);
            while (line.Length > LongestVerbatimLine)
            {
                lines.Add(line.ToString(0, LongestVerbatimLine));
                line.Remove(0, LongestVerbatimLine);
            }
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return string.Join('\n', lines.Select(Numbers.Verbatim));
    }
}
