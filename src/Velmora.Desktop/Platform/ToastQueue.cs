using Velmora.Game.Device;

namespace Velmora.Desktop.Platform;

/// <summary>
/// Toasts one after another, like the phone's: each shows for 2 s (short) or 3.5 s (long), then the next
/// queued one takes its place. This class only keeps time; an overlay reads <see cref="Current"/> and
/// <see cref="Remaining"/> each frame to draw it. Main thread only.
/// </summary>
public sealed class ToastQueue : IToastService
{
    public const float ShortSeconds = 2f;
    public const float LongSeconds = 3.5f;
    /// <summary>Reading pace for long messages (a shared text shown whole), and the most a toast stays.</summary>
    public const float CharactersPerSecond = 15f, LongestSeconds = 12f;

    private readonly Queue<(string Text, float Seconds)> _waiting = new();

    /// <summary>The message showing now, or null when none is.</summary>
    public string? Current { get; private set; }

    /// <summary>Seconds the current message still shows; 0 when none is.</summary>
    public float Remaining { get; private set; }

    /// <summary>Full showing time of the current message, for fading it in and out.</summary>
    public float Duration { get; private set; }

    public int WaitingCount => _waiting.Count;

    public void Show(string text) => Show(text, ToastDuration.Short);

    public void Show(string text, ToastDuration duration)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        float seconds = duration == ToastDuration.Long ? LongSeconds : ShortSeconds;
        _waiting.Enqueue((text, Math.Clamp(1f + text.Length / CharactersPerSecond, seconds, LongestSeconds)));
        if (Current is null)
            ShowNext();
    }

    /// <summary>Advances the clock by <paramref name="dt"/> seconds of unscaled time.</summary>
    public void Update(float dt)
    {
        if (Current is null || dt <= 0f)
            return;
        Remaining -= dt;
        if (Remaining <= 0f)
            ShowNext();
    }

    private void ShowNext()
    {
        if (_waiting.TryDequeue(out var next))
            (Current, Remaining, Duration) = (next.Text, next.Seconds, next.Seconds);
        else
            (Current, Remaining, Duration) = (null, 0f, 0f);
    }
}
