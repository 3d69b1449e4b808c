namespace Velmora.Engine.Sequences;

/// <summary>
/// What a timed sequence yields to pause. Immutable, so one instance can be kept and yielded again and again.
/// Every wait lasts at least until the next frame.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, double seconds, Func<bool>? condition)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
    }

    /// <summary>Resumes on the next frame; yielding <c>null</c> does the same.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame, 0, null);

    internal WaitKind Kind { get; }

    internal double Duration { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Waits <paramref name="seconds"/> of scaled game time; zero or less resumes on the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Scaled, Sanitise(seconds), null);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the clock's time scale.</summary>
    public static Wait Realtime(float seconds) => new(WaitKind.Unscaled, Sanitise(seconds), null);

    /// <summary>Checks <paramref name="condition"/> once per frame from the next frame on, resuming when it is true.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(WaitKind.Until, 0, condition);
    }

    // NaN and negatives mean no wait at all; infinity is a wait that never ends
    private static double Sanitise(float seconds) => seconds > 0f ? seconds : 0;
}
