namespace Velmora.Engine.Rendering;

/// <summary>What the window does with a frame.</summary>
public enum FrameAction
{
    /// <summary>Nothing changed and the window shows it already: no draw, no present.</summary>
    Skip,
    /// <summary>Nothing changed, but the last frame is shown again (some window systems lose an uncovered picture).</summary>
    Present,
    /// <summary>The picture changed: draw it and show it.</summary>
    Draw,
}

/// <summary>
/// Decides from each frame's <see cref="FrameFingerprint"/> whether the frame must be drawn. A frame that looks
/// exactly like the last one shown is not drawn again; the last one is only shown again every
/// <paramref name="representSeconds"/>. A draw counts as done only once <see cref="Shown"/> says so, so a frame
/// the device could not draw is tried again next time even if nothing moved since.
/// </summary>
public sealed class RedrawGate(double representSeconds = 1.0)
{
    private int _lastFingerprint;
    private bool _mustDraw = true;
    private double _lastShown = double.NegativeInfinity;

    /// <summary>Makes the next frame draw whatever its fingerprint: a resize, a new frame target, a screenshot.</summary>
    public void Invalidate() => _mustDraw = true;

    /// <param name="slowly">
    /// The window is in the background: the last frame is shown again only every few times as often, since each
    /// showing wakes the rasteriser and copies a whole frame to the screen.
    /// </param>
    public FrameAction Decide(int fingerprint, double now, bool slowly = false)
    {
        if (fingerprint != _lastFingerprint) _mustDraw = true;
        _lastFingerprint = fingerprint;
        if (_mustDraw) return FrameAction.Draw;
        double every = slowly ? representSeconds * BackgroundRepresentFactor : representSeconds;
        return now - _lastShown >= every ? FrameAction.Present : FrameAction.Skip;
    }

    private const double BackgroundRepresentFactor = 5;

    /// <summary>The frame decided last was drawn (if it had to be) and presented at <paramref name="now"/>.</summary>
    public void Shown(double now)
    {
        _mustDraw = false;
        _lastShown = now;
    }
}
