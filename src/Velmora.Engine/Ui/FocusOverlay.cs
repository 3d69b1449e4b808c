using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Ui;

/// <summary>
/// Draws, over everything else, the keyboard focus ring around the focused button and a lighter outline around
/// the button under the hovering pointer. Being drawn, both reach the frame's fingerprint, so a focus move or a
/// hover change is drawn even when nothing else moved.
/// </summary>
public sealed class FocusOverlay(FocusNavigator focus) : Component, IDrawable
{
    public const float RingWidth = 9f, RingGap = 8f, HoverWidth = 5f;
    private const int CornerSegments = 6;

    public static readonly Rgba RingColor = new(1f, 0.82f, 0.2f);
    public static readonly Rgba HoverColor = new(1f, 1f, 1f, 0.6f);

    // four corners of CornerSegments + 1 steps, two triangles per step
    private readonly ColoredVertex[] _vertices = new ColoredVertex[4 * (CornerSegments + 1) * 6];

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        var focused = focus.FocusedButton;
        if (focused is not null && focus.IsReachable(focused) && focus.ScreenBounds(focused) is { } ring)
            DrawOutline(renderer, ring.Min - new Vector2(RingGap), ring.Max + new Vector2(RingGap), RingWidth, RingColor * context.Tint);
        var hovered = focus.Hovered;
        if (hovered is not null && !ReferenceEquals(hovered, focused) && !hovered.IsPressed && hovered.CanClick
            && focus.ScreenBounds(hovered) is { } hover)
            DrawOutline(renderer, hover.Min, hover.Max, HoverWidth, HoverColor * context.Tint);
    }

    /// <summary>A rounded rectangle's outline of <paramref name="width"/> pixels, lying inside min…max.</summary>
    private void DrawOutline(IRenderer renderer, Vector2 min, Vector2 max, float width, Rgba color)
    {
        var size = max - min;
        float outer = MathF.Min(MathF.Min(size.X, size.Y) / 2f, 52f), inner = MathF.Max(outer - width, 0f);
        Span<Vector2> centres = [new(max.X - outer, min.Y + outer), new(max.X - outer, max.Y - outer),
            new(min.X + outer, max.Y - outer), new(min.X + outer, min.Y + outer)];
        int n = 0;
        Vector2 lastOuter = default, lastInner = default;
        bool first = true;
        Vector2 firstOuter = default, firstInner = default;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int step = 0; step <= CornerSegments; step++)
            {
                // corners clockwise from the top right, each a quarter turn
                float angle = -MathF.PI / 2f + (corner + step / (float)CornerSegments) * MathF.PI / 2f;
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Vector2 o = centres[corner] + dir * outer, i = centres[corner] + dir * inner;
                if (first)
                {
                    (firstOuter, firstInner, first) = (o, i, false);
                }
                else n = Quad(n, lastOuter, o, lastInner, i, color);
                (lastOuter, lastInner) = (o, i);
            }
        }
        n = Quad(n, lastOuter, firstOuter, lastInner, firstInner, color);
        renderer.DrawShape(_vertices.AsSpan(0, n));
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
