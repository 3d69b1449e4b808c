using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Game.Core.Ui;

/// <summary>The body of a panel without its shadow, so the texts on it know how much room they have.</summary>
public sealed class PanelBody(Vector2 size, float radius) : Component
{
    public Vector2 Size { get; } = size;

    public float Radius { get; } = radius;

    /// <summary>Room for a text centred at <paramref name="offset"/>: the body less the rounded ends and a margin.</summary>
    public Vector2 RoomAt(Vector2 offset, float margin)
    {
        var room = Size - 2f * new Vector2(MathF.Abs(offset.X), MathF.Abs(offset.Y)) - new Vector2(Radius * 0.8f + margin, margin);
        return Vector2.Max(room, Vector2.Zero);
    }
}
