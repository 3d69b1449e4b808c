using System.Numerics;

namespace Velmora.Engine.Picking;

/// <summary>A disc of <see cref="Radius"/> local units around the node (plus <see cref="Collider.Offset"/>).</summary>
public sealed class CircleCollider : Collider
{
    public CircleCollider() { }

    public CircleCollider(float radius) => Radius = radius;

    public float Radius { get; set; } = 0.5f;

    /// <summary>The disc's centre in the root's space (where a swipe line passes through a picked piece).</summary>
    public Vector2 WorldCenter => Center(yUp: true);

    protected override bool ContainsLocal(Vector2 local, bool yUp) =>
        Vector2.DistanceSquared(local, Offset) <= Radius * Radius;

    internal override CollisionShape RootShape(bool yUp)
    {
        var m = Node.WorldMatrix;
        // a disc under a non-uniform scale becomes an ellipse; overlaps use the larger axis, which errs towards touching
        float scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return CollisionShape.Circle(Vector2.Transform(Offset, m), Radius * scale);
    }
}
