namespace Velmora.Engine.Platform;

/// <summary>
/// Picks the frame rate for the window's loop: full rate while the player touches or types and for a moment after,
/// a lower rate for decorative animation while nothing is touched (slow pulses and glows look the same at 30), and a
/// low rate while the window is in the background or minimised. Times are in seconds on any monotonic clock.
/// </summary>
public sealed class FrameRateGovernor(double activeFps = 60, double idleFps = 30, double backgroundFps = 10,
    double idleAfterSeconds = 2)
{
    private double _lastInput = double.NegativeInfinity;

    public double ActiveFps => activeFps;
    public double IdleFps => idleFps;
    public double BackgroundFps => backgroundFps;

    /// <summary>The player did something (pressed, moved the pointer, typed, scrolled) at <paramref name="now"/>.</summary>
    public void NoteInput(double now) => _lastInput = now;

    /// <param name="focused">The window has the keyboard focus and is not minimised.</param>
    /// <param name="pointerHeld">A button or finger is down, which counts as touching even when it does not move.</param>
    public double FramesPerSecond(double now, bool focused, bool pointerHeld)
    {
        if (!focused) return backgroundFps;
        if (pointerHeld || now - _lastInput < idleAfterSeconds) return activeFps;
        return idleFps;
    }
}
