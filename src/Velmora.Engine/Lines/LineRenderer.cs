using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Lines;

/// <summary>
/// Draws a polyline of <see cref="Radius"/> (half its width) through points in the node's local space — world
/// units in the scene, pixels on a canvas. The mesh is rebuilt only when the points or the shape settings
/// change; it is drawn as one shape, so a translucent line stays even where its pieces overlap. Once its
/// buffers have grown to the longest line, drawing and changing points allocate nothing.
/// </summary>
public sealed class LineRenderer : Component, IDrawable
{
    private readonly List<Vector2> _points = new();
    private readonly PolylineMesh _mesh = new();
    private ColoredVertex[] _screen = new ColoredVertex[96];
    private bool _dirty = true;
    private float _radius = 0.05f;
    private LineJoin _join = LineJoin.Round;
    private LineCap _cap = LineCap.Round;
    private int _arcSegments = 16;

    public float Radius { get => _radius; set { _radius = value; _dirty = true; } }

    public LineJoin Join { get => _join; set { _join = value; _dirty = true; } }

    public LineCap Cap { get => _cap; set { _cap = value; _dirty = true; } }

    /// <summary>Triangles per full circle of the round parts.</summary>
    public int ArcSegments { get => _arcSegments; set { _arcSegments = value; _dirty = true; } }

    public Rgba Color { get; set; } = Rgba.White;

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>The triangles of the current line in local space (three vertices each).</summary>
    public ReadOnlySpan<Vector2> LocalTriangles
    {
        get
        {
            Rebuild();
            return _mesh.Vertices;
        }
    }

    public void Clear()
    {
        _points.Clear();
        _dirty = true;
    }

    public void AddPoint(Vector2 point)
    {
        _points.Add(point);
        _dirty = true;
    }

    /// <summary>Replaces the line with <paramref name="points"/>.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        foreach (var p in points) _points.Add(p);
        _dirty = true;
    }

    public void Draw(IRenderer renderer, in DrawContext context)
    {
        var color = Color * context.Tint;
        if (color.A <= 0f) return;
        var local = LocalTriangles;
        if (local.Length == 0) return;
        if (_screen.Length < local.Length) Array.Resize(ref _screen, Math.Max(local.Length, _screen.Length * 2));
        for (int i = 0; i < local.Length; i++) _screen[i] = new ColoredVertex(Vector2.Transform(local[i], context.Transform), color);
        renderer.DrawShape(_screen.AsSpan(0, local.Length));
    }

    private void Rebuild()
    {
        if (!_dirty) return;
        _dirty = false;
        _mesh.Build(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points), _radius, _join, _cap, _arcSegments);
    }
}
