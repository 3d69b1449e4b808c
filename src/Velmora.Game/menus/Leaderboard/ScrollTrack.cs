namespace Velmora.Game.Menus.Leaderboard;

/// <summary>
/// How far a list is scrolled, in design pixels from its top. A drag past either end gives way less and less
/// and springs back when the finger lifts; a flick keeps moving and slows down.
/// </summary>
public sealed class ScrollTrack
{
    public const float Resistance = 0.35f, Friction = 5f, SpringRate = 14f, StopSpeed = 8f, MaxSpeed = 6000f;

    private bool _dragging;

    public float Offset { get; private set; }

    /// <summary>Pixels per second, positive while the list moves towards its end.</summary>
    public float Velocity { get; private set; }

    public float ContentHeight { get; private set; }

    public float ViewportHeight { get; private set; }

    public float MaxOffset => MathF.Max(0f, ContentHeight - ViewportHeight);

    public bool IsSettled => !_dragging && Velocity == 0f && Offset == Clamp(Offset);

    public void SetSizes(float contentHeight, float viewportHeight)
    {
        ContentHeight = MathF.Max(0f, contentHeight);
        ViewportHeight = MathF.Max(0f, viewportHeight);
        if (!_dragging) Offset = Clamp(Offset);
    }

    public void Reset()
    {
        Offset = 0f;
        Velocity = 0f;
        _dragging = false;
    }

    public void BeginDrag()
    {
        _dragging = true;
        Velocity = 0f;
    }

    /// <summary>The finger moved <paramref name="fingerDy"/> pixels down over <paramref name="seconds"/>: the list follows it.</summary>
    public void DragBy(float fingerDy, float seconds)
    {
        float wanted = -fingerDy;
        // beyond either end the list only gives way a little
        bool outside = Offset + wanted < 0f || Offset + wanted > MaxOffset;
        Offset += outside ? wanted * Resistance : wanted;
        if (seconds > 0f) Velocity = Math.Clamp(wanted / seconds, -MaxSpeed, MaxSpeed);
    }

    public void EndDrag()
    {
        _dragging = false;
        if (Offset != Clamp(Offset)) Velocity = 0f;
    }

    /// <summary>The mouse wheel: moves at once, never past either end.</summary>
    public void ScrollBy(float pixels)
    {
        Velocity = 0f;
        Offset = Clamp(Offset + pixels);
    }

    public void Step(float seconds)
    {
        if (_dragging || seconds <= 0f) return;
        float clamped = Clamp(Offset);
        if (Offset != clamped)
        {
            // spring back towards the end that was passed
            Velocity = 0f;
            Offset = clamped + (Offset - clamped) * MathF.Exp(-SpringRate * seconds);
            if (MathF.Abs(Offset - clamped) < 0.5f) Offset = clamped;
            return;
        }
        if (Velocity == 0f) return;
        Offset = Clamp(Offset + Velocity * seconds);
        Velocity *= MathF.Exp(-Friction * seconds);
        if (MathF.Abs(Velocity) < StopSpeed || Offset == 0f || Offset == MaxOffset) Velocity = 0f;
    }

    private float Clamp(float offset) => Math.Clamp(offset, 0f, MaxOffset);
}
