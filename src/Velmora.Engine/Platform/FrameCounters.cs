namespace Velmora.Engine.Platform;

/// <summary>Running totals of the window's frames, for a frame-rate readout; read them as differences over time.</summary>
public sealed class FrameCounters
{
    /// <summary>Engine steps (updates) run.</summary>
    public long Stepped { get; internal set; }

    /// <summary>Frames drawn into the design frame, skipping those that looked like the last one.</summary>
    public long Drawn { get; internal set; }

    /// <summary>Frames' worth of pixels drawn: a frame redrawn where it changed counts the share it redrew.</summary>
    public double RedrawnFrames { get; internal set; }

    /// <summary>Frames' worth of pixels drawn into the cached layer (see <see cref="Rendering.LayerBoundary"/>).</summary>
    public double LayerRedrawnFrames { get; internal set; }

    /// <summary>Frames drawn whole rather than only where they changed.</summary>
    public long WholeFrames { get; internal set; }

    /// <summary>Frames shown in the window, drawn or shown again.</summary>
    public long Presented { get; internal set; }

    /// <summary>Frames drawn again whole to check them (see <see cref="GameWindowHost.CheckRedraws"/>).</summary>
    public long CheckedFrames { get; internal set; }

    /// <summary>Pixels of the checked frames that came out otherwise when drawn whole; 0 when all is well.</summary>
    public long DifferingPixels { get; internal set; }
}
