/*
 * Stores an outline as a centre and radius or as four corners, and tests whether two outlines
 * meet. Overlaps picks the test by kind: centre distance for two circles, containment and then
 * edge distance for a quad and a circle, separating axes for two quads. Corners must run around
 * the outline in order, in either direction, since edges join consecutive ones. Distances are
 * compared squared, which avoids square roots.
 */
using System.Numerics;

namespace Velmora.Engine.Picking;

/// <summary>A collider's shape in root space: a circle, or a convex quad (a transformed rectangle).</summary>
internal readonly struct CollisionShape
{
    /// <summary>
    /// Meaningful only for a quad; a circle leaves them at zero, so IsCircle has to be checked
    /// before they are read.
    /// </summary>
    private readonly Vector2 _a, _b, _c, _d;

    private CollisionShape(bool isCircle, Vector2 centre, float radius, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        IsCircle = isCircle;
        Centre = centre;
        Radius = radius;
        (_a, _b, _c, _d) = (a, b, c, d);
    }

    public bool IsCircle { get; }
    public Vector2 Centre { get; }
    public float Radius { get; }

    public static CollisionShape Circle(Vector2 centre, float radius) =>
        new(true, centre, radius, default, default, default, default);

    /// <summary>
    /// The midpoint of the opposite corners a and c is the centre only because the quad is a
    /// parallelogram, which HasSeparatingAxis relies on too.
    /// </summary>
    public static CollisionShape Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        new(false, (a + c) / 2f, 0f, a, b, c, d);

    /// <summary>The smallest upright rectangle around the shape, as its two corners.</summary>
    public (Vector2 Min, Vector2 Max) Bounds => IsCircle
        ? (Centre - new Vector2(Radius), Centre + new Vector2(Radius))
        : (Vector2.Min(Vector2.Min(_a, _b), Vector2.Min(_c, _d)), Vector2.Max(Vector2.Max(_a, _b), Vector2.Max(_c, _d)));

    private Vector2 Corner(int i) => i switch { 0 => _a, 1 => _b, 2 => _c, _ => _d };

    /// <summary>Touching counts as overlapping.</summary>
    public bool Overlaps(in CollisionShape other)
    {
        if (IsCircle && other.IsCircle)
        {
            float r = Radius + other.Radius;
            return Vector2.DistanceSquared(Centre, other.Centre) <= r * r;
        }
        if (IsCircle) return other.QuadTouchesCircle(Centre, Radius);
        if (other.IsCircle) return QuadTouchesCircle(other.Centre, other.Radius);
        // Both calls are needed, as a gap may show only along an axis taken from the other quad's
        // edges.
        return !HasSeparatingAxis(this, other) && !HasSeparatingAxis(other, this);
    }

    private bool QuadTouchesCircle(Vector2 centre, float radius)
    {
        // Checked first because a small circle deep inside the quad can be out of reach of all
        // four edges.
        if (QuadContains(centre)) return true;
        for (int i = 0; i < 4; i++)
            if (DistanceSquaredToSegment(centre, Corner(i), Corner((i + 1) % 4)) <= radius * radius) return true;
        return false;
    }

    private bool QuadContains(Vector2 p)
    {
        // inside a convex polygon: on the same side of every edge, whichever winding the transform produced
        int sign = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = Corner(i);
            var edge = Corner((i + 1) % 4) - a;
            float cross = edge.X * (p.Y - a.Y) - edge.Y * (p.X - a.X);
            int s = Math.Sign(cross);
            // Zero means the point lies on this edge's line, which favours neither side, so the
            // other edges decide.
            if (s == 0) continue;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    private static bool HasSeparatingAxis(in CollisionShape edges, in CollisionShape other)
    {
        for (int i = 0; i < 2; i++) // a parallelogram has two edge directions
        {
            var edge = edges.Corner(i + 1) - edges.Corner(i);
            // The axis needs no normalizing, since both projections are stretched by the same
            // length.
            var axis = new Vector2(-edge.Y, edge.X);
            Project(edges, axis, out float minA, out float maxA);
            Project(other, axis, out float minB, out float maxB);
            // Strict comparisons, so ranges that just meet are no gap and touching quads overlap.
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(in CollisionShape quad, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            float p = Vector2.Dot(quad.Corner(i), axis);
            min = MathF.Min(min, p);
            max = MathF.Max(max, p);
        }
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment. From (0,0) to (4,0) with p at (6,1), 24
        // / 16 = 1.5 becomes 1, giving a squared distance of 5. A zero-length segment is measured
        // from a.
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
