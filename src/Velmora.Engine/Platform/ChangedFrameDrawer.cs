using Microsoft.Xna.Framework;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Platform;

/// <summary>
/// Draws a changed frame into the window's frame target, which keeps the last frame, and its layer target, which keeps
/// the frame's first calls (the backdrop, panels and text under what moves; see <see cref="LayerBoundary"/>): only
/// where the frame differs (see <see cref="ChangedRegions"/>) is it drawn again, from the layer where the layer still
/// holds, and the layer itself only where a call inside it changed.
/// </summary>
internal sealed class ChangedFrameDrawer(SceneManager scenes, ChangedRegions regions, FrameCounters counters)
{
    private readonly SceneManager _scenes = scenes;
    private readonly ChangedRegions _regions = regions;
    private readonly FrameCounters _counters = counters;
    private readonly LayerBoundary _layerBoundary = new();
    private readonly CallWindow _calls = new();
    private Color[] _checkedPixels = [], _wholePixels = [];

    /// <summary>
    /// Draws the frame the change pass just went over into <paramref name="renderer"/>'s frame, and gives the regions
    /// drawn, or null when it was drawn whole. <paramref name="check"/> draws it once more whole the plain way and
    /// counts the pixels that differ (see <see cref="GameWindowHost.CheckRedraws"/>).
    /// </summary>
    public IReadOnlyList<DesignRect>? Draw(MonoGameRenderer renderer, Rgba background, bool check = false)
    {
        var regions = _regions;
        bool inParts = regions.TryGetChanges(out var changed);
        if (inParts && changed.Count == 0)
        {
            regions.Drawn();
            return changed;
        }
        _layerBoundary.Note(regions.UnchangedCalls);
        int layer = regions.LayerCalls;
        bool move = _layerBoundary.ShouldMove(layer);
        int calls = !renderer.HasLayer ? 0 : move ? _layerBoundary.Wanted : layer;
        // a layer drawn anew (a new size, or its calls changed across most of the frame) is drawn whole
        bool layerDrawn = false;
        if (calls > 0 && (move || (!inParts && !regions.LayerIntact)))
        {
            renderer.BeginLayer(background);
            SceneDrawer.Draw(_scenes, _calls.Over(renderer, 0, calls));
            renderer.EndFrame();
            if (move) _layerBoundary.Moved();
            layerDrawn = true;
            _counters.LayerRedrawnFrames++;
        }
        if (inParts)
        {
            if (calls == 0) DrawRegions(renderer, background, changed, 0, int.MaxValue, toLayer: false, fromLayer: false);
            else
            {
                if (!layerDrawn) DrawRegions(renderer, background, regions.LayerRegions, 0, calls, toLayer: true, fromLayer: false);
                DrawRegions(renderer, background, changed, calls, int.MaxValue, toLayer: false, fromLayer: true);
            }
            for (int i = 0; i < changed.Count; i++) _counters.RedrawnFrames += changed[i].Area / (1080.0 * 1920.0);
        }
        else
        {
            if (calls == 0)
            {
                renderer.BeginFrame(background);
                SceneDrawer.Draw(_scenes, renderer);
            }
            else
            {
                renderer.BeginFrameOverLayer();
                SceneDrawer.Draw(_scenes, _calls.Over(renderer, calls, int.MaxValue));
            }
            renderer.EndFrame();
            _counters.RedrawnFrames++;
            _counters.WholeFrames++;
        }
        regions.Drawn(calls);
        if (check && (inParts || calls > 0)) CheckAgainstWholeRedraw(renderer, background);
        return inParts ? changed : null;
    }

    // one pass over the layer or the frame, in every region (of the layer: only where its calls changed)
    private void DrawRegions(MonoGameRenderer renderer, Rgba background, IReadOnlyList<DesignRect> regions, int from, int to, bool toLayer, bool fromLayer)
    {
        bool begun = false;
        // indexed, as a foreach over the interface would allocate its enumerator every frame
        for (int i = 0; i < regions.Count; i++)
        {
            var region = regions[i];
            if (toLayer && !_regions.LayerChangedIn(region)) continue;
            if (begun) renderer.ContinueIn(region);
            else if (toLayer) renderer.BeginLayer(background, region);
            else if (fromLayer) renderer.BeginFrameOverLayer(region);
            else renderer.BeginFrame(background, region);
            begun = true;
            SceneDrawer.Draw(_scenes, _calls.Over(renderer, from, to, _regions, region));
            if (toLayer) _counters.LayerRedrawnFrames += region.Area / (1080.0 * 1920.0);
        }
        if (begun) renderer.EndFrame();
    }

    // reads the frame back, draws it again whole the plain way and counts the pixels that came out otherwise
    private void CheckAgainstWholeRedraw(MonoGameRenderer renderer, Rgba background)
    {
        var frame = renderer.Frame;
        int pixels = frame.Width * frame.Height;
        if (_checkedPixels.Length != pixels) (_checkedPixels, _wholePixels) = (new Color[pixels], new Color[pixels]);
        frame.GetData(0, null, _checkedPixels, 0, pixels);
        renderer.BeginFrame(background);
        SceneDrawer.Draw(_scenes, renderer);
        renderer.EndFrame();
        frame.GetData(0, null, _wholePixels, 0, pixels);
        long differing = 0;
        for (int i = 0; i < pixels; i++)
            if (_checkedPixels[i] != _wholePixels[i]) differing++;
        _counters.CheckedFrames++;
        _counters.DifferingPixels += differing;
    }
}
