using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Gestures;

/// <param name="ScreenPosition">The finger in design pixels (1080×1920, y down).</param>
/// <param name="WorldPosition">The same point in the active scene's world, through its camera.</param>
/// <param name="Picked">The node whose collider was topmost under the finger at press (null: empty space).</param>
/// <param name="Delta">Movement in design pixels since this finger's previous event.</param>
/// <param name="StartScreenPosition">Where the finger went down.</param>
public readonly record struct GestureEvent(
    GestureKind Kind,
    int FingerId,
    Vector2 ScreenPosition,
    Vector2 WorldPosition,
    Node? Picked,
    Vector2 Delta,
    Vector2 StartScreenPosition);
