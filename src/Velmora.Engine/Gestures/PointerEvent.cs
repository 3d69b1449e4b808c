using System.Numerics;

namespace Velmora.Engine.Gestures;

public enum PointerPhase { Down, Move, Up }

/// <summary>One raw pointer change in design pixels; the mouse is finger 0. Tests feed these directly.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, int FingerId = 0)
{
    public static PointerEvent Down(float x, float y, int finger = 0) => new(PointerPhase.Down, new Vector2(x, y), finger);
    public static PointerEvent Move(float x, float y, int finger = 0) => new(PointerPhase.Move, new Vector2(x, y), finger);
    public static PointerEvent Up(float x, float y, int finger = 0) => new(PointerPhase.Up, new Vector2(x, y), finger);
}
