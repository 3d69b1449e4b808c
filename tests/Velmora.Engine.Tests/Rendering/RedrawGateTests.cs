/*
 * Checks when RedrawGate has a frame drawn, shown again or skipped. Frame plays one turn of the
 * window's loop: it steps the host, draws the scenes into a fingerprint and passes that number and
 * the time to Decide. Shown is reported back when a frame reaches the screen, and later decisions
 * build on it. The clock is a plain sum of steps, so the tests run without waiting.
 */
using System.Collections;
using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Sequences;
using Velmora.Engine.Tweening;

namespace Velmora.Engine.Tests.Rendering;

/// <summary>The window's draw-or-skip rule, driven headless as the window drives it: step, fingerprint, decide.</summary>
public class RedrawGateTests
{
    /// <summary>
    /// At thirty steps a second, 45 frames last 1.5 seconds and 150 frames last 5.
    /// </summary>
    private const float Step = 1f / 30f;
    private readonly EngineHost _host = new(new Random(3));
    private readonly FrameFingerprint _fingerprint = new(new HalfEmMeasurer());
    /// <summary>
    /// A still picture is shown again after one second in the foreground; the background test
    /// expects a longer interval.
    /// </summary>
    private readonly RedrawGate _gate = new(representSeconds: 1.0);
    private readonly Node _sprite;
    private double _now;

    public RedrawGateTests()
    {
        _sprite = _host.Scenes.PersistentRoot.AddChild("Sprite");
        _sprite.AddComponent(new SpriteRenderer(new PixelImage(2, 2)));
        _host.Scenes.Register("Other", () => new OtherScene());
    }

    /// <summary>
    /// The pause is set before the step so that it already applies to it, and the fingerprint is
    /// taken after the step so that it sees the new positions. With shown false the gate is not
    /// told of the frame, as when presenting it failed.
    /// </summary>
    private FrameAction Frame(bool shown = true, bool background = false)
    {
        _host.Tweens.DecorationPaused = background;
        _host.Step(Step);
        _now += Step;
        _fingerprint.Reset();
        SceneDrawer.Draw(_host.Scenes, _fingerprint);
        var action = _gate.Decide(_fingerprint.Value, _now, slowly: background);
        if (action != FrameAction.Skip && shown) _gate.Shown(_now);
        return action;
    }

    [Fact]
    public void A_still_screen_is_drawn_once_then_only_shown_again_now_and_then()
    {
        var actions = Enumerable.Range(0, 45).Select(_ => Frame()).ToList();

        Assert.Equal(FrameAction.Draw, actions[0]);
        Assert.Equal(1, actions.Count(a => a == FrameAction.Draw));
        Assert.Equal(1, actions.Count(a => a == FrameAction.Present));  // a second after the draw
        // Frames 1 to 28 lie clearly within the first second. The check stops short of frame 30,
        // where the rounding of summed steps could shift the repeat by a frame.
        Assert.All(actions.Skip(1).Take(28), a => Assert.Equal(FrameAction.Skip, a));
    }

    [Fact]
    public void In_the_background_looping_decoration_holds_and_nothing_is_drawn()
    {
        // A loop count of -1 runs without end, which makes this tween decoration that
        // DecorationPaused can hold.
        _sprite.TweenScale(2f, 1f).SetLoops(-1, LoopType.Yoyo);
        Assert.Equal(FrameAction.Draw, Frame());
        for (int i = 0; i < 30; i++) Frame();

        var actions = Enumerable.Range(0, 150).Select(_ => Frame(background: true)).ToList();

        Assert.True(actions.Count(a => a == FrameAction.Draw) <= 1, "at most the frame the focus went away in");
        Assert.Equal(1, actions.Count(a => a == FrameAction.Present));  // five seconds: shown again once
        // Once the focus is back the loop moves again, so the first frame that is not skipped must
        // be a Draw, not a Present of the old picture.
        Assert.Equal(FrameAction.Draw, Enumerable.Range(0, 10).Select(_ => Frame()).First(a => a != FrameAction.Skip));
    }

    public static TheoryData<string> Changes => new() { "tween", "sequence", "scene change", "invalidate" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_moves_makes_the_next_frame_draw(string change)
    {
        // The first frame draws and the second is skipped, which proves the screen is still before
        // the change is made.
        Frame();
        Assert.Equal(FrameAction.Skip, Frame());

        switch (change)
        {
            case "tween": _sprite.TweenLocalPosition(new Vector2(100f, 0f), 1f); break;
            case "sequence": _sprite.AddComponent(new Mover()); break;
            case "scene change": _host.Scenes.LoadSceneAsync("Other"); break;
            // Nothing in the scene changes here, so the gate has to draw although the fingerprint
            // is the same.
            case "invalidate": _gate.Invalidate(); break;
        }

        // a sequence and a new scene start on the step after they are asked for
        var next = new[] { Frame(), Frame() };
        Assert.Contains(FrameAction.Draw, next);
    }

    [Fact]
    public void A_running_tween_draws_every_frame_and_a_finished_one_stops_drawing()
    {
        Frame();
        // Half a second is 15 steps, the number of frames taken while it runs.
        _sprite.TweenLocalPosition(new Vector2(100f, 0f), 0.5f);

        var during = Enumerable.Range(0, 15).Select(_ => Frame()).ToList();
        var after = Enumerable.Range(0, 5).Select(_ => Frame()).ToList();

        Assert.All(during, a => Assert.Equal(FrameAction.Draw, a));
        // Looks at the last of five frames, leaving room for a final draw as the tween comes to
        // rest.
        Assert.Equal(FrameAction.Skip, after[^1]);
    }

    [Fact]
    public void A_frame_that_was_not_shown_is_drawn_again_even_if_nothing_moved()
    {
        Frame();
        _sprite.Position += new Vector2(5f, 0f);
        // The gate answers Draw but never hears that the frame was shown. The next frame has the
        // same fingerprint and must still be drawn; after that one is shown, the third is skipped.
        Assert.Equal(FrameAction.Draw, Frame(shown: false));

        Assert.Equal(FrameAction.Draw, Frame());
        Assert.Equal(FrameAction.Skip, Frame());
    }

    /// <summary>
    /// Waits one step and then moves its node once, so the change comes from a sequence and not
    /// from a tween.
    /// </summary>
    private sealed class Mover : Component
    {
        protected internal override void Start() => StartSequence(Move());

        private IEnumerator Move()
        {
            yield return null;
            Node.Position += new Vector2(1f, 0f);
        }
    }

    /// <summary>
    /// Its box is not in the scene before it, so loading it changes the fingerprint. The name
    /// matches the one registered in the constructor.
    /// </summary>
    private sealed class OtherScene : Scene
    {
        public override string Name => "Other";

        public override void Build() => Canvas.AddChild("Box").AddComponent(new SpriteRenderer(new PixelImage(1, 1)));
    }

    private sealed class HalfEmMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string visual, float sizePx, FontWeight weight) => new(visual.Length * sizePx / 2, sizePx);
    }
}
