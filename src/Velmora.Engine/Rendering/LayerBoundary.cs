namespace Velmora.Engine.Rendering;

/// <summary>
/// Picks how many of a frame's first calls the window keeps in its cached layer: as many as stay unchanged in
/// nearly every drawn frame (<paramref name="share"/> of the last <paramref name="history"/>), so the backdrop,
/// the panels and the text under the few moving things are drawn once and copied after. A slower loop deeper down
/// (a glow breathing under the panels) only redraws the layer where it changed. The boundary moves at most once
/// every <paramref name="settleFrames"/> drawn frames, since moving it redraws the layer whole.
/// </summary>
public sealed class LayerBoundary(int history = 32, float share = 0.75f, int settleFrames = 16)
{
    private readonly int[] _recent = new int[history];
    private readonly int[] _sorted = new int[history];
    private int _count, _next, _sinceMove;

    /// <summary>The layer size the recent frames ask for; 0 (no layer) until they say more.</summary>
    public int Wanted { get; private set; }

    /// <summary>A frame was drawn whose first <paramref name="unchangedCalls"/> calls were those of the frame before.</summary>
    public void Note(int unchangedCalls)
    {
        _recent[_next] = unchangedCalls;
        _next = (_next + 1) % _recent.Length;
        _count = Math.Min(_count + 1, _recent.Length);
        _sinceMove++;
        Array.Copy(_recent, _sorted, _count);
        Array.Sort(_sorted, 0, _count);
        // the largest size that at least the given share of the frames left unchanged
        Wanted = _sorted[Math.Clamp((int)MathF.Floor((1f - share) * _count), 0, _count - 1)];
    }

    /// <summary>Whether a layer of <paramref name="layerCalls"/> calls should be redrawn at <see cref="Wanted"/> now.</summary>
    public bool ShouldMove(int layerCalls) => Wanted != layerCalls && (layerCalls == 0 || _sinceMove >= settleFrames);

    /// <summary>The layer was redrawn whole at a new size.</summary>
    public void Moved() => _sinceMove = 0;
}
