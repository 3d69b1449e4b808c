using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Platform;

/// <summary>
/// Turns the mouse as polled once per frame (window position, left button) into the router's pointer events in
/// design pixels: a press and a release on the frame the button changes, moves in between; and the wheel, whose
/// running total MonoGame reports in 120ths of a notch.
/// </summary>
public sealed class PointerFeed(InputRouter router)
{
    private const float WheelUnitsPerNotch = 120f;
    private bool _wasDown;
    private int? _lastWheelTotal;

    public void Feed(Vector2 windowPosition, bool buttonDown, LetterboxMapping mapping)
    {
        var design = mapping.WindowToDesign(windowPosition);
        if (buttonDown && !_wasDown) router.PointerDown(design);
        else if (!buttonDown && _wasDown) router.PointerUp(design);
        else router.PointerMove(design);
        _wasDown = buttonDown;
    }

    public void FeedWheel(int wheelTotal)
    {
        if (_lastWheelTotal is { } last) router.Wheel((wheelTotal - last) / WheelUnitsPerNotch);
        _lastWheelTotal = wheelTotal;
    }
}
