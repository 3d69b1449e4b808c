namespace Velmora.Engine.Platform;

/// <summary>Where a window stands on the desktop: its outer position, its client size, and whether it is maximised.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Maximized);

/// <summary>
/// The desktop window's frame as the platform layer sees it: placement and full screen, without the window system's
/// types, so the code that remembers the window runs in tests against a fake.
/// </summary>
public interface IWindowFrame
{
    /// <summary>The placement now; while maximised or full screen the size is what the window system shows.</summary>
    WindowPlacement Placement { get; }

    bool IsFullScreen { get; }

    /// <summary>Moves and sizes the window, then maximises it when the placement says so.</summary>
    void Place(WindowPlacement placement);

    /// <summary>Moves the window without touching its size.</summary>
    void MoveTo(int x, int y);

    /// <summary>Full screen on the window's monitor at the desktop's own resolution (no mode switch).</summary>
    void SetFullScreen(bool fullScreen);

    /// <summary>The window's size or maximised state changed (by the player or by the window system).</summary>
    event Action? Resized;
}
