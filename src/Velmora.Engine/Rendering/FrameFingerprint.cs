using System.Numerics;
using System.Runtime.CompilerServices;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and folds every call into one hash. Two frames with the same fingerprint look the
/// same, so the window can skip drawing while nothing moves instead of burning a core on identical frames. It also
/// hands each call, with the box it covers, to <see cref="Regions"/>, which finds where a changed frame changed.
/// </summary>
public sealed class FrameFingerprint(ITextMeasurer measurer) : IRenderer, ITextRenderer
{
    // glyphs reach past the line box (marks above and below, tails to the side)
    private const float GlyphOverhangPerEm = 0.6f;
    // design pixels an opaque picture's edge may blend with what is under it (a few window pixels at the smallest window)
    private const float EdgeBlend = 16f;
    // and the texels its linear filtering reaches across
    private const float EdgeTexels = 2f;

    private HashCode _hash;
    private HashCode _state;
    private int _calls;

    public ITextRenderer Text => this;

    /// <summary>Where the frames differ; fed by every pass over a frame.</summary>
    public ChangedRegions Regions { get; } = new();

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

    /// <summary>Starts a new frame; call <see cref="Add{T}"/> for the whole-picture state first, then draw.</summary>
    public void Reset()
    {
        _hash = new HashCode();
        _state = new HashCode();
        _calls = 0;
        Regions.BeginFrame();
    }

    /// <summary>Folds in state that changes the picture outside the draw calls (clear colour, window size).</summary>
    public void Add<T>(T value)
    {
        _hash.Add(value);
        _state.Add(value);
        _calls++;
        var copy = _state;
        Regions.SetState(copy.ToHashCode());
    }

    public void DrawTexture(ITexture texture, in Matrix3x2 transform, Rgba tint)
    {
        var call = new HashCode();
        call.Add(RuntimeHelpers.GetHashCode(texture));
        if (texture is PixelImage image) call.Add(image.Version);
        call.Add(transform);
        call.Add(tint);
        Fold(call.ToHashCode(), DesignRect.OfUnitQuad(transform), Hidden(texture, transform, tint));
    }

    // what an untinted, unturned opaque picture hides, kept clear of its edges: the sampling of a coarser mip level
    // and the frame's antialiasing blend its border texels with what lies under them
    private static DesignRect Hidden(ITexture texture, in Matrix3x2 transform, Rgba tint)
    {
        if (tint.A < 1f || transform.M12 != 0f || transform.M21 != 0f || texture is not PixelImage image) return DesignRect.Empty;
        // known only once the picture was painted (its size with it)
        var area = image.OpaqueArea;
        if (area.IsEmpty) return area;
        var inside = DesignRect.Box(transform,
            (area.Left + EdgeTexels) / image.Width - 0.5f, (area.Top + EdgeTexels) / image.Height - 0.5f,
            (area.Right - EdgeTexels) / image.Width - 0.5f, (area.Bottom - EdgeTexels) / image.Height - 0.5f);
        return inside.Inflate(-EdgeBlend);
    }

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices) => AddVertices(1, vertices);

    public void DrawShape(ReadOnlySpan<ColoredVertex> vertices) => AddVertices(2, vertices);

    public Vector2 Measure(string visual, float sizePx, FontWeight weight = FontWeight.Regular) => measurer.Measure(visual, sizePx, weight);

    public object LayoutKey => measurer.LayoutKey;

    public void DrawText(string visual, float sizePx, in Matrix3x2 transform, Rgba color, FontWeight weight = FontWeight.Regular)
    {
        var call = new HashCode();
        call.Add(visual);
        call.Add(sizePx);
        call.Add(transform);
        call.Add(color);
        call.Add(weight);
        var size = measurer.Measure(visual, sizePx, weight);
        float overhang = sizePx * GlyphOverhangPerEm;
        Fold(call.ToHashCode(), DesignRect.Box(transform, -overhang, -overhang, size.X + overhang, size.Y + overhang));
    }

    private void AddVertices(int kind, ReadOnlySpan<ColoredVertex> vertices)
    {
        var call = new HashCode();
        call.Add(kind);
        var box = DesignRect.Empty;
        foreach (var v in vertices)
        {
            call.Add(v);
            box = box.Include(v.Position);
        }
        Fold(call.ToHashCode(), box);
    }

    private void Fold(int call, in DesignRect box) => Fold(call, box, DesignRect.Empty);

    private void Fold(int call, in DesignRect box, in DesignRect hidden)
    {
        _hash.Add(call);
        _calls++;
        Regions.Add(call, box, hidden);
    }
}
