using System.Numerics;

namespace Velmora.Engine.Picking;

/// <summary>
/// A rectangle of <see cref="Size"/> local units. <see cref="Pivot"/> works as on a sprite: (0,0) puts the
/// rectangle's top-left corner on the node, (0.5,0.5) its centre, whichever way local y points.
/// </summary>
public sealed class RectCollider : Collider
{
    public RectCollider() { }

    public RectCollider(Vector2 size, Vector2? pivot = null)
    {
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    protected override Vector2 LocalCenterShift(bool yUp)
    {
        var shift = new Vector2((0.5f - Pivot.X) * Size.X, (0.5f - Pivot.Y) * Size.Y);
        return yUp ? shift with { Y = -shift.Y } : shift;
    }

    protected override bool ContainsLocal(Vector2 local, bool yUp)
    {
        var d = local - Offset - LocalCenterShift(yUp);
        return MathF.Abs(d.X) <= Size.X / 2f && MathF.Abs(d.Y) <= Size.Y / 2f;
    }

    internal override CollisionShape RootShape(bool yUp)
    {
        var m = Node.WorldMatrix;
        var c = Offset + LocalCenterShift(yUp);
        var h = Size / 2f;
        return CollisionShape.Quad(
            Vector2.Transform(c + new Vector2(-h.X, -h.Y), m),
            Vector2.Transform(c + new Vector2(h.X, -h.Y), m),
            Vector2.Transform(c + new Vector2(h.X, h.Y), m),
            Vector2.Transform(c + new Vector2(-h.X, h.Y), m));
    }
}
