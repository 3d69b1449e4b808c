namespace Velmora.Engine.Platform;

/// <summary>
/// Paces frames to a target rate by sleeping out the rest of each frame. MonoGame's own fixed time step waits by
/// spinning part of the time, which keeps a core busy even when the game does nothing; this one only ever sleeps.
/// Times are in seconds on any monotonic clock.
/// </summary>
public sealed class FramePacer(double framesPerSecond = 60, double longestStep = 0.25)
{
    private double _frame = 1.0 / framesPerSecond;
    private double? _deadline;
    private double? _lastFrameStart;

    /// <summary>The rate frames are paced at. A higher rate applies to the frame already waited for as well.</summary>
    public double FramesPerSecond
    {
        get => 1.0 / _frame;
        set
        {
            if (!(value > 0) || !double.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A frame rate is a positive number.");
            _frame = 1.0 / value;
            if (_lastFrameStart is { } last && _deadline > last + _frame) _deadline = last + _frame;
        }
    }

    /// <summary>How long to sleep, at <paramref name="now"/>, before the next frame may start.</summary>
    public double SleepBeforeFrame(double now)
    {
        _deadline ??= now;
        return Math.Max(0, _deadline.Value - now);
    }

    /// <summary>
    /// Marks the start of a frame and returns the seconds of game time it covers. A frame that starts late moves
    /// the schedule instead of racing to catch up, and a long stall (a dragged window, a debugger) counts as at most
    /// <c>longestStep</c> so nothing jumps across the screen.
    /// </summary>
    public float BeginFrame(double now)
    {
        double step = _lastFrameStart is { } last ? now - last : _frame;
        _lastFrameStart = now;
        _deadline = _deadline is { } d && now - d < _frame ? d + _frame : now + _frame;
        return (float)Math.Clamp(step, 0, longestStep);
    }
}
