using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and writes down every call, for tests and frame benchmarks.
/// <see cref="Clear"/> starts a new frame and keeps the buffers, so a steady frame allocates nothing.
/// Text is measured by <see cref="TextMeasurer"/>: real font metrics when one is given, otherwise a fixed advance
/// of half the font size per character and a line height of 1.25 × size, which keeps layout tests exact.
/// </summary>
public sealed class RecordingRenderer : IRenderer, ITextRenderer
{
    private readonly List<RecordedDraw> _calls = new();
    private ColoredVertex[] _vertices = new ColoredVertex[256];
    private int _vertexCount;

    public RecordingRenderer(ITextMeasurer? textMeasurer = null) => TextMeasurer = textMeasurer;

    public ITextMeasurer? TextMeasurer { get; }

    public IReadOnlyList<RecordedDraw> Calls => _calls;

    public ReadOnlySpan<ColoredVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>Number of <see cref="Measure"/> calls since construction (layout caching is checked with it).</summary>
    public int MeasureCount { get; private set; }

    public ITextRenderer Text => this;

    public object LayoutKey => TextMeasurer?.LayoutKey ?? this;

    public void Clear()
    {
        _calls.Clear();
        _vertexCount = 0;
    }

    public ReadOnlySpan<ColoredVertex> VerticesOf(in RecordedDraw call) => _vertices.AsSpan(call.FirstVertex, call.VertexCount);

    public void DrawTexture(ITexture texture, in Matrix3x2 transform, Rgba tint) =>
        _calls.Add(new RecordedDraw(DrawCallKind.Texture, texture, transform, tint, 0, 0, null, 0f, FontWeight.Regular));

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices) => AddVertices(DrawCallKind.Triangles, vertices);

    public void DrawShape(ReadOnlySpan<ColoredVertex> vertices) => AddVertices(DrawCallKind.Shape, vertices);

    public Vector2 Measure(string visual, float sizePx, FontWeight weight = FontWeight.Regular)
    {
        MeasureCount++;
        return TextMeasurer?.Measure(visual, sizePx, weight) ?? new Vector2(visual.Length * sizePx * 0.5f, sizePx * 1.25f);
    }

    public void DrawText(string visual, float sizePx, in Matrix3x2 transform, Rgba color, FontWeight weight = FontWeight.Regular) =>
        _calls.Add(new RecordedDraw(DrawCallKind.Text, null, transform, color, 0, 0, visual, sizePx, weight));

    private void AddVertices(DrawCallKind kind, ReadOnlySpan<ColoredVertex> vertices)
    {
        if (_vertexCount + vertices.Length > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices.Length));
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        _calls.Add(new RecordedDraw(kind, null, Matrix3x2.Identity, Rgba.White, _vertexCount, vertices.Length, null, 0f, FontWeight.Regular));
        _vertexCount += vertices.Length;
    }
}
