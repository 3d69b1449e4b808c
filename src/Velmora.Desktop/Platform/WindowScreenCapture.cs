using Velmora.Engine.Platform;
using Velmora.Game.Device.Intents;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Screenshots for sharing from the game window. The picture is written under a temporary name and renamed when
/// complete, so a caller waiting for the file never reads half of it. The desktop needs no storage permission.
/// </summary>
public sealed class WindowScreenCapture : IScreenCapture
{
    public const string PendingSuffix = ".part";

    private readonly GameWindowHost _window;

    public WindowScreenCapture(GameWindowHost window)
    {
        _window = window;
        _window.ScreenshotSaved += OnSaved;
    }

    public void CaptureToFile(string path) => _window.RequestScreenshot(path + PendingSuffix);

    public void RequestStoragePermission(Action<bool> answer) => answer(true);

    private static void OnSaved(string written)
    {
        if (!written.EndsWith(PendingSuffix, StringComparison.Ordinal)) return;
        try
        {
            File.Move(written, written[..^PendingSuffix.Length], overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the share waits for a file that never comes and gives up after its time limit
        }
    }
}
