using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Rendering;

/// <summary>
/// Passes on only the calls numbered <c>from</c> up to <c>to</c> of a frame (counted as the change check counts
/// them: each picture, triangle list, shape and text one), so a frame can be drawn as a cached layer of its first
/// calls and the rest over it. Text is measured by the renderer behind it, so layouts are shared with it.
/// </summary>
public sealed class CallWindow : IRenderer, ITextRenderer
{
    private IRenderer? _target;
    private ChangedRegions? _boxes;
    private DesignRect _region;
    private int _from, _to, _next;

    public ITextRenderer Text => this;

    /// <summary>Starts a pass over a frame that draws its calls <paramref name="from"/> (counted from 0) up to, not including, <paramref name="to"/>.</summary>
    public CallWindow Over(IRenderer target, int from, int to)
    {
        (_target, _from, _to, _next, _boxes) = (target, from, to, 0, null);
        return this;
    }

    /// <summary>
    /// As <see cref="Over(IRenderer, int, int)"/>, for a pass clipped to <paramref name="region"/>: calls that
    /// <paramref name="boxes"/> places elsewhere are left out, which changes no pixel of the region.
    /// </summary>
    public CallWindow Over(IRenderer target, int from, int to, ChangedRegions boxes, DesignRect region)
    {
        Over(target, from, to);
        (_boxes, _region) = (boxes, region);
        return this;
    }

    private IRenderer Target => _target ?? throw new InvalidOperationException("Start a pass with Over first.");

    public void DrawTexture(ITexture texture, in Matrix3x2 transform, Rgba tint)
    {
        if (Passes()) Target.DrawTexture(texture, transform, tint);
    }

    public void DrawTriangles(ReadOnlySpan<ColoredVertex> vertices)
    {
        if (Passes()) Target.DrawTriangles(vertices);
    }

    public void DrawShape(ReadOnlySpan<ColoredVertex> vertices)
    {
        if (Passes()) Target.DrawShape(vertices);
    }

    public Vector2 Measure(string visual, float sizePx, FontWeight weight = FontWeight.Regular) => Target.Text.Measure(visual, sizePx, weight);

    public object LayoutKey => Target.Text.LayoutKey;

    public void DrawText(string visual, float sizePx, in Matrix3x2 transform, Rgba color, FontWeight weight = FontWeight.Regular)
    {
        if (Passes()) Target.Text.DrawText(visual, sizePx, transform, color, weight);
    }

    private bool Passes()
    {
        int call = _next++;
        return call >= _from && call < _to && (_boxes is null || _boxes.MayReach(call, _region));
    }
}
