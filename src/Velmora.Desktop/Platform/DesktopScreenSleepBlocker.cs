using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>
/// On the desktop the game window already keeps the screen awake: SDL, under MonoGame, inhibits the
/// screensaver while the window is open. This records the request so the window host can honour it.
/// </summary>
public sealed class DesktopScreenSleepBlocker : IScreenSleepBlocker
{
    public bool KeepAwakeRequested { get; private set; }

    public void KeepAwake() => KeepAwakeRequested = true;
}
