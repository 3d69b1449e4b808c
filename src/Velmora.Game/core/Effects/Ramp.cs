namespace Velmora.Game.Core.Effects;

/// <summary>A value moving linearly from one number to another over a fixed time; advanced by elapsed seconds.</summary>
public sealed class Ramp(float from, float to, float durationSeconds)
{
    // Frame times summed in floats drift; a hair short of the end counts as the end.
    private const float Tolerance = 1e-4f;

    private float _elapsed;

    public bool Done => _elapsed >= durationSeconds - Tolerance;

    public float Value => Done ? to : from + (to - from) * Math.Clamp(_elapsed / durationSeconds, 0f, 1f);

    /// <summary>Moves on by <paramref name="seconds"/>; returns the time left over after the end, for the next step.</summary>
    public float Advance(float seconds)
    {
        float left = durationSeconds - _elapsed;
        _elapsed += seconds;
        return Math.Max(0f, seconds - Math.Max(0f, left));
    }
}
