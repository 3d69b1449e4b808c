using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Picking;

/// <summary>
/// A pickable, overlappable area attached to a node. Shapes are described in the node's local space and
/// follow its whole transform chain; queries take points in the root's space (world units or canvas pixels).
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Shift of the shape's centre from the node's origin, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True for a collider on an active, not destroyed node that is enabled and not itself destroyed.</summary>
    public bool IsLive => Enabled && !IsDestroyed && Node is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>The shape's centre in the root's space.</summary>
    /// <param name="yUp">The tree's local y points up (the scene world), which decides where a pivot sits.</param>
    public Vector2 Center(bool yUp) => Vector2.Transform(Offset + LocalCenterShift(yUp), Node.WorldMatrix);

    /// <summary>Whether <paramref name="rootPoint"/> lies inside (edges count as inside).</summary>
    /// <param name="yUp">The tree's local y points up (the scene world), which decides where a pivot sits.</param>
    public bool Contains(Vector2 rootPoint, bool yUp)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var inverse)) return false; // scaled to nothing: cannot be hit
        return ContainsLocal(Vector2.Transform(rootPoint, inverse), yUp);
    }

    protected abstract bool ContainsLocal(Vector2 local, bool yUp);

    /// <summary>Extra shift of the shape's centre caused by its pivot; zero for centred shapes.</summary>
    protected virtual Vector2 LocalCenterShift(bool yUp) => Vector2.Zero;

    /// <summary>The shape in the root's space, used for overlap tests.</summary>
    internal abstract CollisionShape RootShape(bool yUp);

    /// <summary>The upright rectangle around the collider in its root's space.</summary>
    public (Vector2 Min, Vector2 Max) RootBounds(bool yUp) => RootShape(yUp).Bounds;
}
