using System.Numerics;

namespace Velmora.Engine.Lines;

/// <summary>
/// Triangles covering a thick polyline: a quad per segment, a fan on the outer side of each corner and
/// half-disc caps. Pieces overlap, so draw the result as one shape. Buffers grow once and are reused.
/// </summary>
public sealed class PolylineMesh
{
    private Vector2[] _points = new Vector2[16];
    private int _pointCount;
    private Vector2[] _vertices = new Vector2[96];
    private int _vertexCount;

    /// <summary>Three vertices per triangle, in the points' space.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, _vertexCount);

    public int TriangleCount => _vertexCount / 3;

    /// <param name="arcSegments">Triangles a full circle is cut into; corners and caps use their share of it.</param>
    public void Build(ReadOnlySpan<Vector2> points, float radius, LineJoin join, LineCap cap, int arcSegments)
    {
        _vertexCount = 0;
        if (!(radius > 0f) || !float.IsFinite(radius)) return;
        arcSegments = Math.Max(arcSegments, 4);
        float step = 2f * MathF.PI / arcSegments;
        CopyDistinct(points, radius);
        if (_pointCount == 0) return;
        if (_pointCount == 1)
        {
            // a tap-length line is a dot, not nothing (with butt caps it has no length to show)
            if (cap == LineCap.Round) Fan(_points[0], Vector2.UnitX, 2f * MathF.PI, arcSegments, radius);
            return;
        }

        for (int i = 0; i + 1 < _pointCount; i++)
        {
            var a = _points[i];
            var b = _points[i + 1];
            var n = LeftNormal(b - a) * radius;
            Triangle(a + n, b + n, b - n);
            Triangle(a + n, b - n, a - n);
        }

        for (int i = 1; i + 1 < _pointCount; i++)
        {
            var d0 = Vector2.Normalize(_points[i] - _points[i - 1]);
            var d1 = Vector2.Normalize(_points[i + 1] - _points[i]);
            float turn = MathF.Atan2(d0.X * d1.Y - d0.Y * d1.X, Vector2.Dot(d0, d1));
            if (MathF.Abs(turn) < 1e-4f) continue;
            var n0 = LeftNormal(d0);
            // the gap opens on the side the line turns away from
            var start = turn > 0f ? -n0 : n0;
            int steps = join == LineJoin.Round ? Math.Max(1, (int)MathF.Ceiling(MathF.Abs(turn) / step - 1e-3f)) : 1;
            Fan(_points[i], start, turn, steps, radius);
        }

        if (cap == LineCap.Round)
        {
            int half = arcSegments / 2;
            var first = LeftNormal(_points[1] - _points[0]);
            var last = LeftNormal(_points[_pointCount - 1] - _points[_pointCount - 2]);
            Fan(_points[0], first, MathF.PI, half, radius);
            Fan(_points[_pointCount - 1], -last, MathF.PI, half, radius);
        }
    }

    private void CopyDistinct(ReadOnlySpan<Vector2> points, float radius)
    {
        _pointCount = 0;
        // points closer than this give no usable direction; the line would not look different without them
        float minDistanceSquared = radius * radius * 1e-6f;
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (_pointCount > 0 && Vector2.DistanceSquared(p, _points[_pointCount - 1]) <= minDistanceSquared) continue;
            if (_pointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
            _points[_pointCount++] = p;
        }
    }

    private static Vector2 LeftNormal(Vector2 direction)
    {
        var d = Vector2.Normalize(direction);
        return new Vector2(-d.Y, d.X);
    }

    private void Fan(Vector2 centre, Vector2 startUnit, float angle, int steps, float radius)
    {
        var previous = centre + startUnit * radius;
        for (int k = 1; k <= steps; k++)
        {
            float a = angle * k / steps;
            var (sin, cos) = MathF.SinCos(a);
            var next = centre + new Vector2(startUnit.X * cos - startUnit.Y * sin, startUnit.X * sin + startUnit.Y * cos) * radius;
            Triangle(centre, previous, next);
            previous = next;
        }
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        if (_vertexCount + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = a;
        _vertices[_vertexCount++] = b;
        _vertices[_vertexCount++] = c;
    }
}
