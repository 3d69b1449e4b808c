using Velmora.Game.Device;
using Velmora.Game.Device.Intents;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Hand-offs on the desktop: web pages (store page, dictionary) open in the system's browser through
/// <c>xdg-open</c>; shared texts and SMS texts go to the clipboard, or are shown in a toast when there is no
/// clipboard program; a shared picture's path is toasted. No Android apps are installed here.
/// </summary>
public sealed class DesktopIntentLauncher(ICommandRunner runner, DesktopClipboard clipboard, IToastService toasts) : IIntentLauncher
{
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
            toasts.Show(HandOffStrings.PictureSaved + "\n" + path);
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
            toasts.Show(HandOffStrings.NoOpener + "\n" + webAddress);
    }

    private void CopyOrShow(string text, string copiedMessage)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        toasts.Show(clipboard.TryCopy(text) ? copiedMessage : text);
    }
}
