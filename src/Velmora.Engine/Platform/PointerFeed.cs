using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Platform;

/// <summary>
/// Turns the window's mouse into the router's pointer events in design pixels. Presses and releases come as events
/// where the platform reports them (<see cref="Press"/>, <see cref="Release"/>) or from the button state polled once
/// a frame (<see cref="Feed"/>); moves come from the polled position. The wheel's running total, which MonoGame
/// reports in 120ths of a notch, becomes notches.
/// </summary>
public sealed class PointerFeed(InputRouter router)
{
    private const float WheelUnitsPerNotch = 120f;
    private bool _down;
    private int? _lastWheelTotal;

    public void Press(Vector2 windowPosition, LetterboxMapping mapping)
    {
        if (_down) return;
        _down = true;
        router.PointerDown(mapping.WindowToDesign(windowPosition));
    }

    public void Release(Vector2 windowPosition, LetterboxMapping mapping)
    {
        if (!_down) return;
        _down = false;
        router.PointerUp(mapping.WindowToDesign(windowPosition));
    }

    public void Move(Vector2 windowPosition, LetterboxMapping mapping) => router.PointerMove(mapping.WindowToDesign(windowPosition));

    /// <summary>One poll of position and button: a change of the button presses or releases there, otherwise it moves.</summary>
    public void Feed(Vector2 windowPosition, bool buttonDown, LetterboxMapping mapping)
    {
        if (buttonDown && !_down) Press(windowPosition, mapping);
        else if (!buttonDown && _down) Release(windowPosition, mapping);
        else Move(windowPosition, mapping);
    }

    public void FeedWheel(int wheelTotal)
    {
        if (_lastWheelTotal is { } last) router.Wheel((wheelTotal - last) / WheelUnitsPerNotch);
        _lastWheelTotal = wheelTotal;
    }
}
