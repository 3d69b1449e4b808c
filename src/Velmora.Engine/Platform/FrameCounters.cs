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

    /// <summary>Frames shown in the window, drawn or shown again.</summary>
    public long Presented { get; internal set; }
}
