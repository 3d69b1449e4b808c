using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>Draws a rounded rectangle's outline as one shape, reusing its vertices so a frame allocates nothing.</summary>
public sealed class RoundedOutline
{
    private const int CornerSegments = 6;
    public const float MaxRadius = 52f;

    // four corners of CornerSegments + 1 steps, two triangles per step
    private readonly ColoredVertex[] _vertices = new ColoredVertex[4 * (CornerSegments + 1) * 6];

    /// <summary>An outline <paramref name="width"/> pixels wide lying inside <paramref name="min"/>…<paramref name="max"/> (screen pixels).</summary>
    public void Draw(IRenderer renderer, Vector2 min, Vector2 max, float width, Rgba color)
    {
        var size = max - min;
        float outer = MathF.Min(MathF.Min(size.X, size.Y) / 2f, MaxRadius), inner = MathF.Max(outer - width, 0f);
        Span<Vector2> centres = [new(max.X - outer, min.Y + outer), new(max.X - outer, max.Y - outer),
            new(min.X + outer, max.Y - outer), new(min.X + outer, min.Y + outer)];
        int n = 0;
        Vector2 lastOuter = default, lastInner = default, firstOuter = default, firstInner = default;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int step = 0; step <= CornerSegments; step++)
            {
                // corners clockwise from the top right, each a quarter turn
                float angle = -MathF.PI / 2f + (corner + step / (float)CornerSegments) * MathF.PI / 2f;
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Vector2 o = centres[corner] + dir * outer, i = centres[corner] + dir * inner;
                if (corner == 0 && step == 0) (firstOuter, firstInner) = (o, i);
                else n = Quad(n, lastOuter, o, lastInner, i, color);
                (lastOuter, lastInner) = (o, i);
            }
        }
        n = Quad(n, lastOuter, firstOuter, lastInner, firstInner, color);
        renderer.DrawShape(_vertices.AsSpan(0, n));
    }

    /// <summary>
    /// A ring of <paramref name="width"/> pixels with a dark edge of <paramref name="edge"/> pixels each side, all inside
    /// min…max, so it shows on light and dark things alike.
    /// </summary>
    public void DrawEdged(IRenderer renderer, Vector2 min, Vector2 max, float width, float edge, Rgba color, Rgba edgeColor)
    {
        Draw(renderer, min, max, width + 2f * edge, edgeColor);
        Draw(renderer, min + new Vector2(edge), max - new Vector2(edge), width, color);
    }

    private int Quad(int n, Vector2 outerA, Vector2 outerB, Vector2 innerA, Vector2 innerB, Rgba color)
    {
        _vertices[n++] = new ColoredVertex(outerA, color);
        _vertices[n++] = new ColoredVertex(outerB, color);
        _vertices[n++] = new ColoredVertex(innerB, color);
        _vertices[n++] = new ColoredVertex(outerA, color);
        _vertices[n++] = new ColoredVertex(innerB, color);
        _vertices[n++] = new ColoredVertex(innerA, color);
        return n;
    }
}
