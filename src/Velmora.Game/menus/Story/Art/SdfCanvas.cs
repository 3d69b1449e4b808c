/*
 * Discs, ellipses, lines, boxes and polygons are each given to Fill as a bounding box and a signed
 * distance in pixels, negative inside; Fill turns the distance into coverage and Blend lays the
 * colour over the buffer. Arc goes the same way as a chain of Line calls. The shapes share one
 * buffer, so the order of calls is the painting order. ToImage only reads that buffer, so more
 * shapes can be added after it.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Game.Menus.Story.Art;

/// <summary>
/// Paints smooth, anti-aliased shapes into a picture from their distance fields: discs, ellipses, thick lines
/// and arcs, rounded boxes and polygons, each blended over what is already there. Coordinates are pixels, y down.
/// Used once per picture when the game's characters and symbols are first asked for.
/// </summary>
public sealed class SdfCanvas(int width, int height)
{
    private readonly float[] _pixels = new float[width * height * 4]; // premultiplied RGBA

    public int Width { get; } = width;
    public int Height { get; } = height;

    public void Circle(Vector2 centre, float radius, Rgba color) =>
        Fill(centre - new Vector2(radius), centre + new Vector2(radius), color, p => Vector2.Distance(p, centre) - radius);

    public void Ellipse(Vector2 centre, Vector2 radii, Rgba color) =>
        Fill(centre - radii, centre + radii, color, p =>
        {
            // scaled-circle distance: exact enough for the soft edge of a friendly face
            var q = (p - centre) / radii;
            // k is 1 on the outline. With radii 20 and 10, a point 30 right of the centre has k =
            // 1.5 and gets 0.5 * 10 = 5, less than the true 10, so the edge is softer along the
            // longer axis.
            float k = q.Length();
            return k < 1e-5f ? -MathF.Min(radii.X, radii.Y) : (k - 1f) * MathF.Min(radii.X, radii.Y);
        });

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float thickness, Rgba color)
    {
        float r = thickness / 2f;
        Fill(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r), color, p =>
        {
            var ab = b - a;
            // Holding t to 0..1 is what rounds the ends. When a and b coincide, t is 0 rather than
            // 0 / 0, and the line becomes a disc.
            float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - r;
        });
    }

    /// <summary>A thick arc with round ends, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 = right, 90 = down).</summary>
    public void Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness, Rgba color)
    {
        // A half circle is cut into 7.5 degree pieces; neighbours share a point, so their round
        // ends close the joint.
        const int steps = 24;
        var last = Point(centre, radius, fromDegrees);
        for (int i = 1; i <= steps; i++)
        {
            var next = Point(centre, radius, fromDegrees + (toDegrees - fromDegrees) * i / steps);
            Line(last, next, thickness, color);
            last = next;
        }
    }

    public void RoundBox(Vector2 centre, Vector2 halfSize, float radius, Rgba color) =>
        Fill(centre - halfSize, centre + halfSize, color, p =>
        {
            // With half size (20, 10) and radius 4, the point 20 right of the centre gives q = (4,
            // -6) and a distance of 4 + 0 - 4 = 0, on the edge.
            var q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });

    /// <summary>A filled convex or concave polygon (even-odd), with a soft edge.</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Rgba color)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        Fill(min, max, color, p => PolygonDistance(points, p));
    }

    public static Vector2 Point(Vector2 centre, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    public PixelImage ToImage()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            // Dividing by alpha undoes the premultiplying: a stored red of 0.25 at alpha 0.5
            // becomes 0.5, byte 128. Untouched pixels skip the division by zero.
            float a = _pixels[i * 4 + 3];
            for (int c = 0; c < 3; c++)
                bytes[i * 4 + c] = a <= 0f ? (byte)0 : ToByte(_pixels[i * 4 + c] / a);
            bytes[i * 4 + 3] = ToByte(a);
        }
        return new PixelImage(Width, Height, bytes);
    }

    private void Fill(Vector2 min, Vector2 max, Rgba color, Func<Vector2, float> distance)
    {
        // The 2 pixel margin leaves room for the soft edge. A shape wholly outside the picture
        // gives an empty range and paints nothing.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X) - 2), y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 2);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X) + 2), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y) + 2);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            // Sampled at the pixel's centre: distance -0.5 or less covers it fully, 0 half, 0.5 or
            // more not at all.
            float coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
            if (coverage <= 0f) continue;
            Blend((y * Width + x) * 4, color, coverage * color.A);
        }
    }

    private void Blend(int i, Rgba color, float alpha)
    {
        float keep = 1f - alpha;
        _pixels[i] = color.R * alpha + _pixels[i] * keep;
        _pixels[i + 1] = color.G * alpha + _pixels[i + 1] * keep;
        _pixels[i + 2] = color.B * alpha + _pixels[i + 2] * keep;
        _pixels[i + 3] = alpha + _pixels[i + 3] * keep;
    }

    private static float PolygonDistance(IReadOnlyList<Vector2> v, Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Toggles for each edge crossed by a ray going right from p. The first test also rules
            // out level edges, so e.Y is not zero in the division.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < e.X * (p.Y - v[i].Y) / e.Y + v[i].X) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
