/*
 * Steps a seeded TweenRunner by hand at 60 frames a second and reads the tweened nodes after each
 * update, so time passes only through Update. Endless loops are expected to change on coarse steps
 * from DecorationPacing and to stop while DecorationPaused is set, while one-off tweens move every
 * frame and ignore the pause.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Engine.Tests.Tweening;

/// <summary>Endless back-and-forth tweens: shown only as often as they need, held while the window is in the background.</summary>
public class DecorationTests
{
    private const float Frame = 1f / 60f;
    private readonly TweenRunner _tweens = new(new Random(7));

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++) _tweens.Update(Frame, Frame);
    }

    [Fact]
    public void A_slow_endless_loop_changes_only_on_its_steps_and_then_shows_the_exact_time()
    {
        var glow = new Node { Scale = Vector2.One };
        _tweens.Scale(glow, new Vector2(2f), 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        float step = DecorationPacing.StepSeconds(3f);
        Assert.True(step > 2f * Frame, "a three-second stroke needs fewer pictures than the window's frames");

        var seen = new HashSet<float>();
        int frames = (int)MathF.Round(1.2f / Frame);
        for (int i = 0; i < frames; i++)
        {
            _tweens.Update(Frame, Frame);
            seen.Add(glow.Scale.X);
        }

        // The step for a 3 s stroke is 8/30 s, so 1.2 s holds 4.5 steps and 4 or 5 distinct values
        // pass. The margin of one allows for where the first step falls.
        Assert.InRange(seen.Count, 1.2f / step - 1f, 1.2f / step + 1f);
        // on a step it stands where the loop is at that moment, not where it was when last shown
        Assert.Equal(1f + 1.2f / 3f, glow.Scale.X, 1);
    }

    [Fact]
    public void A_one_off_tween_moves_every_frame()
    {
        var node = new Node { Scale = Vector2.One };
        _tweens.Scale(node, new Vector2(2f), 3f).SetEase(Ease.Linear);

        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            _tweens.Update(Frame, Frame);
            seen.Add(node.Scale.X);
        }

        // 30 frames are 0.5 s of a 3 s tween, so it cannot have finished and begun to repeat a
        // value.
        Assert.Equal(30, seen.Count);
    }

    [Fact]
    public void Paused_decoration_stands_still_and_goes_on_from_there_while_other_tweens_run()
    {
        var glow = new Node { Scale = Vector2.One };
        var popup = new Node { Alpha = 0f };
        _tweens.Scale(glow, new Vector2(2f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Run(30);
        float before = glow.Scale.X;

        _tweens.DecorationPaused = true;
        _tweens.Alpha(popup, 1f, 0.5f).SetEase(Ease.Linear);
        Run(120);
        Assert.Equal(before, glow.Scale.X);
        Assert.Equal(1f, popup.Alpha);

        _tweens.DecorationPaused = false;
        Run(30);
        // 0.5 s before the pause and 0.5 s after it complete the 1 s stroke, which ends at scale
        // 2.
        Assert.Equal(2f, glow.Scale.X, 1);
    }

    /// <summary>
    /// Each doubling of the step halves the rate, from 1/30 s up to 8/30 s, where it stays: strokes
    /// of 3 s and 60 s get the same step.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 30f)]
    [InlineData(0.9f, 2f / 30f)]
    [InlineData(1.6f, 4f / 30f)]
    [InlineData(3f, 8f / 30f)]
    [InlineData(60f, 8f / 30f)]
    public void Steps_halve_the_window_rate_as_the_stroke_grows(float stroke, float step) =>
        Assert.Equal(step, DecorationPacing.StepSeconds(stroke), 5);
}
