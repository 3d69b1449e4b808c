namespace Velmora.Desktop.Platform;

/// <summary>
/// Copies text to the desktop clipboard through <c>wl-copy</c> on Wayland or <c>xclip</c> on X11, the text going in on
/// standard input. False when neither is there, so the caller can show the text instead.
/// </summary>
public sealed class DesktopClipboard(ICommandRunner runner, Func<string, string?>? environment = null)
{
    private readonly Func<string, string?> _environment = environment ?? Environment.GetEnvironmentVariable;

    /// <summary>The copy command for this session, or null when there is no clipboard program for it.</summary>
    public (string Program, IReadOnlyList<string> Arguments)? CopyCommand()
    {
        if (!string.IsNullOrEmpty(_environment("WAYLAND_DISPLAY")) && runner.Exists("wl-copy"))
            return ("wl-copy", []);
        if (!string.IsNullOrEmpty(_environment("DISPLAY")) && runner.Exists("xclip"))
            return ("xclip", ["-selection", "clipboard"]);
        return null;
    }

    public bool TryCopy(string text) =>
        CopyCommand() is { } command && runner.TryStart(command.Program, command.Arguments, text);
}
