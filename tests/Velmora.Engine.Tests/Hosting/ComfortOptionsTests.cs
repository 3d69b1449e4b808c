/*
 * Runs tweens, a particle emitter and text nodes under one EngineHost and checks what its Comfort
 * options do to them. The motion tests start something on a Node and advance the host's clock
 * through Step, then compare where the node stands midway and whether the end has come. The text
 * tests hang a TextNode under PersistentRoot, draw the tree into a RecordingRenderer and read the
 * size and number of the recorded calls. Comfort must be set before the tween, burst or drawing it
 * should affect.
 */
using System.Numerics;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Hosting;

/// <summary>Reduced motion and text size, honoured by the tweens, the particles and the text layout.</summary>
public class ComfortOptionsTests
{
    private readonly EngineHost _host = new(new Random(3));

    /// <summary>
    /// xUnit makes a new instance for each case, so a test may change Comfort without touching the
    /// next one.
    /// </summary>
    public ComfortOptionsTests() => _host.Comfort.ReducedMotion = true;

    public enum Motion { Move, Grow, Punch, Shake, Bob, BobbingSequence, CameraSlide }

    [Theory]
    [InlineData(Motion.Move, 5f)]            // an instant move: at its end from the first frame
    [InlineData(Motion.Grow, 5f)]
    [InlineData(Motion.Punch, 1f)]           // no kick at all
    [InlineData(Motion.Shake, 1f)]
    [InlineData(Motion.Bob, 1f)]             // repeating moves stay where they started
    [InlineData(Motion.BobbingSequence, 1f)]
    [InlineData(Motion.CameraSlide, 5f)]
    public void ReducedMotion_MovesNothingMidway_YetEndsOnTime(Motion motion, float midway)
    {
        // Start 1 and target 5 on both axes tell the outcomes apart: 1 is held at the start, 5 is
        // already at the end, anything between is visible motion.
        var node = new Node { Position = Vector2.One, Scale = Vector2.One };
        bool completed = false;
        // Each arm lasts one second in all, Bob as 2 × 0.5 and the sequence as 2 × (0.25 + 0.25),
        // so the same two steps suit them. A new Motion without its own arm would run as the
        // sequence.
        Tween tween = motion switch
        {
            Motion.Move => _host.Tweens.LocalPosition(node, new Vector2(5f), 1f),
            Motion.Grow => _host.Tweens.Scale(node, new Vector2(5f), 1f),
            Motion.Punch => _host.Tweens.PunchPosition(node, new Vector2(3f), 1f),
            Motion.Shake => _host.Tweens.ShakePosition(node, 1f, new Vector2(3f)),
            Motion.CameraSlide => _host.Tweens.Value(() => node.Position, p => node.Position = p, new Vector2(5f), 1f),
            Motion.Bob => _host.Tweens.LocalPosition(node, new Vector2(5f), 0.5f).SetLoops(2, LoopType.Yoyo),
            _ => _host.Tweens.Sequence()
                .Append(_host.Tweens.LocalPosition(node, new Vector2(5f), 0.25f))
                .Append(_host.Tweens.LocalPosition(node, Vector2.One, 0.25f))
                .SetLoops(2),
        };
        tween.OnComplete(() => completed = true);

        Step(0.3f);
        float seen = motion == Motion.Grow ? node.Scale.X : node.Position.X;
        Assert.Equal(midway, seen, 4);
        Assert.Equal(midway, motion == Motion.Grow ? node.Scale.Y : node.Position.Y, 4);
        Assert.False(completed);
        // Now 1.1 s in, past the one-second end. Not completed at 0.3 s but completed here means
        // that the jump leaves the duration alone, so code waiting on OnComplete keeps its timing.
        Step(0.8f);
        Assert.True(completed);
    }

    [Fact]
    public void ReducedMotion_StillFades()
    {
        var node = new Node { Alpha = 1f };
        // Linear easing makes the halfway value predictable: 0.5 s of 1 s from 1 to 0 gives 0.5.
        _host.Tweens.Alpha(node, 0f, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(0.5f, node.Alpha, 1);
    }

    [Fact]
    public void ReducedMotion_LeavesNoParticleFlying()
    {
        var node = new Node();
        _host.Scenes.PersistentRoot.AddChild(node);
        var emitter = node.AddComponent(new ParticleEmitter(new ParticleEmitterSettings { MaxParticles = 20, Bursts = [new(0f, 20)] }));

        emitter.Play();
        emitter.Advance(0.1f);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.AliveCount);

        // The same emitter now bursts in full, which shows that the option, not the settings, kept
        // it empty above.
        _host.Comfort.ReducedMotion = false;
        emitter.Play();
        Assert.Equal(20, emitter.AliveCount);
    }

    // the recording renderer measures half the size per character
    [Theory]
    [InlineData(1f, 20f, 1)]
    [InlineData(1.25f, 25f, 2)]
    [InlineData(1.5f, 30f, 2)]
    public void TextScale_ReachesEveryText_AndRewrapsItInItsBox(float scale, float drawnSize, int lines)
    {
        _host.Comfort.TextScale = scale;
        var node = new Node();
        _host.Scenes.PersistentRoot.AddChild(node);
        // Nine characters at size 20 are 9 × 10 = 90 wide and fit the box of 100; at 25 they are
        // 112.5 and at 30 they are 135, so the text breaks at the space.
        var text = node.AddComponent(new TextNode("abcd efgh", 20f) { BoxWidth = 100f });
        var renderer = new RecordingRenderer();

        SceneDrawer.DrawTree(node, Matrix3x2.Identity, Rgba.White, yUp: false, renderer);

        Assert.All(renderer.Calls, call => Assert.Equal(drawnSize, call.TextSize));
        // Each line of text is recorded as one call, so the count is the number of lines.
        Assert.Equal(lines, renderer.Calls.Count);
        Assert.Equal(100f, text.Block.Size.X);
        Assert.Equal(20f, text.FontSize);  // the label keeps its own size; only the layout scales it
    }

    [Theory]
    [InlineData(100f, 30f)]  // room enough: the full size
    [InlineData(50f, 25f)]   // gives way to fit the button
    [InlineData(30f, 20f)]   // but never below the design size
    public void TextScale_GivesWayToTheRoomItsButtonHas(float roomWidth, float drawnSize)
    {
        _host.Comfort.TextScale = 1.5f;
        var node = new Node();
        _host.Scenes.PersistentRoot.AddChild(node);
        // At the full 30 the word is 4 × 15 = 60 wide. A room of 50 brings it to 25; a room of 30
        // would need 15, so it stops at 20 and runs 10 over.
        node.AddComponent(new TextNode("abcd", 20f) { Room = new Vector2(roomWidth, 100f) });
        var renderer = new RecordingRenderer();

        SceneDrawer.DrawTree(node, Matrix3x2.Identity, Rgba.White, yUp: false, renderer);

        Assert.Equal(drawnSize, Assert.Single(renderer.Calls).TextSize, 2);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(3f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void TextScale_StaysWithinReadableBounds(float asked, float kept)
    {
        // NaN needs its own case, because it fails every comparison and would slip through a plain
        // clamp.
        _host.Comfort.TextScale = asked;
        Assert.Equal(kept, _host.Comfort.TextScale);
    }

    private void Step(float seconds)
    {
        // The small margin absorbs float rounding in the summed t, so 0.3 gives exactly 6 updates
        // and not a seventh.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) _host.Tweens.Update(0.05f, 0.05f);
    }
}
