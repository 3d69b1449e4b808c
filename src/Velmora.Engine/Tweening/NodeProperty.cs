using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>A node value a tween can drive.</summary>
public enum NodeProperty
{
    /// <summary>Position in the root's space.</summary>
    WorldPosition,
    LocalPosition,
    Scale,
    /// <summary>Rotation about z in degrees; values past 360 keep turning.</summary>
    Rotation,
    Alpha,
    Color,
}

/// <summary>Reads and writes node properties as one vector shape so a single tween class can animate them all.</summary>
internal static class NodeValues
{
    public static Vector4 Get(Node node, NodeProperty property) => property switch
    {
        NodeProperty.WorldPosition => new Vector4(node.WorldPosition, 0f, 0f),
        NodeProperty.LocalPosition => new Vector4(node.Position, 0f, 0f),
        NodeProperty.Scale => new Vector4(node.Scale, 0f, 0f),
        NodeProperty.Rotation => new Vector4(node.Rotation, 0f, 0f, 0f),
        NodeProperty.Alpha => new Vector4(node.Alpha, 0f, 0f, 0f),
        NodeProperty.Color => new Vector4(node.Color.R, node.Color.G, node.Color.B, node.Color.A),
        _ => throw new ArgumentOutOfRangeException(nameof(property), property, null),
    };

    public static void Set(Node node, NodeProperty property, Vector4 value)
    {
        switch (property)
        {
            case NodeProperty.WorldPosition: node.WorldPosition = new Vector2(value.X, value.Y); break;
            case NodeProperty.LocalPosition: node.Position = new Vector2(value.X, value.Y); break;
            case NodeProperty.Scale: node.Scale = new Vector2(value.X, value.Y); break;
            case NodeProperty.Rotation: node.Rotation = value.X; break;
            case NodeProperty.Alpha: node.Alpha = value.X; break;
            case NodeProperty.Color: node.Color = new Rgba(value.X, value.Y, value.Z, value.W); break;
            default: throw new ArgumentOutOfRangeException(nameof(property), property, null);
        }
    }

    /// <summary>Interpolates so that 0 and 1 give the two ends exactly.</summary>
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from * (1f - t) + to * t;
}
