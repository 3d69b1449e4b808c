/*
 * Checks that CallWindow passes on just a chosen range of a frame's draw calls, so that a cached
 * layer and the calls over it add up to the whole frame. DrawMixed issues the same six calls each
 * time, to a FrameFingerprint, a RecordingRenderer or a window in front of one. Calls are known by
 * their position, so passes that are to fit together must draw the same things in the same order.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Tests.Rendering;

public class CallWindowTests
{
    private static readonly PixelImage Picture = new(2, 2, new byte[16]);

    // every kind of call, as a backdrop, a panel, a line and a label would make them
    private static void DrawMixed(IRenderer renderer)
    {
        ColoredVertex[] triangle = [new(new(0, 0), Rgba.White), new(new(10, 0), Rgba.White), new(new(0, 10), Rgba.White)];
        renderer.DrawTexture(Picture, Matrix3x2.CreateScale(1080, 1920), Rgba.White);
        renderer.Text.DrawText("title", 40f, Matrix3x2.Identity, Rgba.White);
        renderer.DrawTriangles(triangle);
        renderer.DrawShape(triangle);
        renderer.DrawTexture(Picture, Matrix3x2.CreateTranslation(500, 900), Rgba.Black);
        renderer.Text.DrawText("button", 30f, Matrix3x2.Identity, Rgba.White);
    }

    [Fact]
    public void A_layer_of_the_first_calls_and_the_rest_over_it_make_the_frame_as_the_change_check_counts_it()
    {
        // This first frame is the base that the identical frame at the end is compared with.
        var fingerprint = new FrameFingerprint(new HalfEmMeasurer());
        fingerprint.Reset();
        DrawMixed(fingerprint);
        _ = fingerprint.Value;
        fingerprint.Regions.TryGetChanges(out _);
        fingerprint.Regions.Drawn(int.MaxValue);
        var whole = new RecordingRenderer();
        DrawMixed(whole);
        var window = new CallWindow();

        // From an empty layer to one holding all six calls. The end is exclusive: layer 2 takes
        // calls 0 and 1, and the second pass takes 2 to 5. One window serves every pass, so Over
        // has to start its count afresh.
        for (int layer = 0; layer <= whole.Calls.Count; layer++)
        {
            var split = new RecordingRenderer();
            DrawMixed(window.Over(split, 0, layer));
            // Read before the second pass, which records into the same list.
            int inLayer = split.Calls.Count;
            DrawMixed(window.Over(split, layer, int.MaxValue));

            Assert.Equal(layer, inLayer);
            Assert.Equal(whole.Calls.Select(c => (c.Kind, c.Text, c.Color)), split.Calls.Select(c => (c.Kind, c.Text, c.Color)));
        }
        fingerprint.Reset();
        DrawMixed(fingerprint);
        fingerprint.Regions.TryGetChanges(out _);
        // Nothing changed between the two frames, so all the calls may go into the layer.
        Assert.Equal(whole.Calls.Count, fingerprint.Regions.LayerCalls);
    }

    [Fact]
    public void A_pass_clipped_to_a_region_leaves_out_the_calls_boxed_elsewhere_and_keeps_those_touching_it()
    {
        // The fingerprint has to see the frame first, as its Regions supply the boxes that the
        // clipped pass tests against.
        var fingerprint = new FrameFingerprint(new HalfEmMeasurer());
        fingerprint.Reset();
        DrawMixed(fingerprint);
        var recorded = new RecordingRenderer();

        // around the small picture lies only the backdrop under it; the texts, triangles and shape are up in the corner
        DrawMixed(new CallWindow().Over(recorded, 0, int.MaxValue, fingerprint.Regions, new DesignRect(490, 890, 510, 910)));

        // White is the backdrop and black the small picture, still in drawing order.
        Assert.Equal([(DrawCallKind.Texture, Rgba.White), (DrawCallKind.Texture, Rgba.Black)], recorded.Calls.Select(c => (c.Kind, c.Color)));
    }

    [Fact]
    public void Text_is_measured_by_the_renderer_behind_so_layouts_made_for_it_hold()
    {
        var behind = new RecordingRenderer();
        // The range 0 to 0 lets no call through, yet measuring must still work.
        var window = new CallWindow().Over(behind, 0, 0);

        Assert.Same(behind.LayoutKey, window.LayoutKey);
        Assert.Equal(behind.Measure("word", 20f), window.Measure("word", 20f));
        window.DrawText("word", 20f, Matrix3x2.Identity, Rgba.White);
        Assert.Empty(behind.Calls);
    }

    private sealed class HalfEmMeasurer : ITextMeasurer
    {
        /// <summary>
        /// "title" at 40 becomes 100 × 50 and "button" at 30 becomes 90 × 37.5, both far from the
        /// region around (500, 900).
        /// </summary>
        public Vector2 Measure(string visual, float sizePx, FontWeight weight) => new(visual.Length * sizePx / 2f, sizePx * 1.25f);
    }
}
