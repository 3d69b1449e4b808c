using System.Numerics;
using System.Runtime.CompilerServices;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and folds every call into one hash. Two frames with the same fingerprint look the
/// same, so the window can skip drawing while nothing moves instead of burning a core on identical frames.
/// </summary>
public sealed class FrameFingerprint(ITextMeasurer measurer) : IRenderer, ITextRenderer
{
    private HashCode _hash;
    private int _calls;

    public ITextRenderer Text => this;

    /// <summary>The hash of the calls since <see cref="Reset"/>.</summary>
    public int Value
    {
        get
        {
            var copy = _hash;
            copy.Add(_calls);
            return copy.ToHashCode();
        }
    }

    public void Reset()
    {
        _hash = new HashCode();
        _calls = 0;
    }

    /// <summary>Folds in state that changes the picture outside the draw calls (clear colour, window size).</summary>
    public void Add<T>(T value)
    {
        _hash.Add(value);
        _calls++;
    }

    public void DrawTexture(ITexture texture, in Matrix3x2 transform, Rgba tint)
    {
        Add(RuntimeHelpers.GetHashCode(texture));
        if (texture is PixelImage image) _hash.Add(image.Version);
        _hash.Add(transform);
        _hash.Add(tint);
    }

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices) => AddVertices(1, vertices);

    public void DrawShape(ReadOnlySpan<ColoredVertex> vertices) => AddVertices(2, vertices);

    public Vector2 Measure(string visual, float sizePx, FontWeight weight = FontWeight.Regular) => measurer.Measure(visual, sizePx, weight);

    public object LayoutKey => measurer.LayoutKey;

    public void DrawText(string visual, float sizePx, in Matrix3x2 transform, Rgba color, FontWeight weight = FontWeight.Regular)
    {
        Add(visual);
        _hash.Add(sizePx);
        _hash.Add(transform);
        _hash.Add(color);
        _hash.Add(weight);
    }

    private void AddVertices(int kind, ReadOnlySpan<ColoredVertex> vertices)
    {
        Add(kind);
        foreach (var v in vertices) _hash.Add(v);
    }
}
