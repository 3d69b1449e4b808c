/*
 * Drives single tweens through a TweenRunner by hand-fed time steps and checks the node values,
 * callbacks and handles that result. A test creates a tween, configures it through chained calls
 * before the first update, then advances the clock with Run or Update and reads the node. Update
 * takes the scaled step first and the unscaled step second. Easing is mostly set to Linear so that
 * expected values can be worked out by hand.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no tween carries over from
    /// one case to the next. The fixed seed keeps random results repeatable.
    /// </summary>
    private readonly TweenRunner _tweens = new(new Random(7));

    /// <summary>
    /// Feeds the same step to both clocks. The small tolerance stops float error in the running sum
    /// from adding a step: Run(0.5f) makes five updates, at t = 0 to 0.4.
    /// </summary>
    private void Run(float seconds, float step = 0.1f)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += step) _tweens.Update(step, step);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InQuad)]
    public void Tween_FollowsItsEase_AndLandsOnTheTargetAtItsDuration(Ease ease)
    {
        var node = new Node { Scale = Vector2.One };
        _tweens.Scale(node, new Vector2(3f, 3f), 1f).SetEase(ease);

        Run(0.5f);
        // The scale goes from 1 to 3, so the value is 1 plus 2 times the eased fraction. OutBack
        // gives about 1 + 2 × 1.0877 = 3.175 here, already beyond the target.
        Assert.Equal(1f + 2f * Easing.Evaluate(ease, 0.5f), node.Scale.X, 4);
        Run(0.5f);
        // Compared exactly: the last update has to write the target itself, whatever the ease did
        // on the way. The finished tween also leaves the active count.
        Assert.Equal(new Vector2(3f, 3f), node.Scale);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    /// <summary>
    /// Halfway is the mean of start and target: scale starts at 1, so (1 + 4) / 2 = 2.5, while
    /// alpha goes from 1 to 0 and passes 0.5.
    /// </summary>
    [Theory]
    [InlineData(NodeProperty.LocalPosition, 4f, 2f)]
    [InlineData(NodeProperty.WorldPosition, 4f, 2f)]
    [InlineData(NodeProperty.Scale, 4f, 2.5f)]
    [InlineData(NodeProperty.Rotation, 720f, 360f)]  // turns keep counting past a full circle
    [InlineData(NodeProperty.Alpha, 0f, 0.5f)]
    public void Tween_DrivesEachNodeProperty(NodeProperty property, float to, float halfway)
    {
        // The parent's offset of 10 tells world from local position apart. The world target is 10
        // + 4 = 14, which must reach the node as a local x of 4.
        var parent = new Node { Position = new Vector2(10f, 0f) };
        var node = parent.AddChild(new Node { Alpha = 1f });
        NodeTween tween = property switch
        {
            NodeProperty.LocalPosition => _tweens.LocalPosition(node, new Vector2(to, to), 1f),
            NodeProperty.WorldPosition => _tweens.Position(node, new Vector2(10f + to, to), 1f),
            NodeProperty.Scale => _tweens.Scale(node, new Vector2(to, to), 1f),
            NodeProperty.Rotation => _tweens.Rotation(node, to, 1f),
            _ => _tweens.Alpha(node, to, 1f),
        };
        tween.SetEase(Ease.Linear);
        float Read() => property switch
        {
            NodeProperty.LocalPosition or NodeProperty.WorldPosition => node.Position.X,
            NodeProperty.Scale => node.Scale.X,
            NodeProperty.Rotation => node.Rotation,
            _ => node.Alpha,
        };

        Run(0.5f);
        Assert.Equal(halfway, Read(), 3);
        Run(0.5f);
        Assert.Equal(to, Read(), 5);
    }

    /// <summary>
    /// Alpha is blended like the other channels: black starts opaque, so going to 0 gives 0.5 at
    /// halfway.
    /// </summary>
    [Fact]
    public void Color_BlendsEveryChannel()
    {
        var node = new Node { Color = Rgba.Black };
        _tweens.Color(node, new Rgba(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(new Rgba(0.5f, 0.25f, 0f, 0.5f), node.Color);
    }

    [Fact]
    public void Delay_HoldsTheTween_AndStartValueIsReadWhenItBegins()
    {
        var node = new Node();
        _tweens.LocalPosition(node, new Vector2(10f, 0f), 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        Run(0.3f);
        Assert.Equal(Vector2.Zero, node.Position);
        // The remaining 0.2 s uses up the delay, and the tween then starts from 6. Half its
        // duration later x is 6 + (10 - 6) × 0.5 = 8; a start value read at creation would give 5.
        node.Position = new Vector2(6f, 0f);  // moved by something else before the tween begins
        Run(0.2f);
        Run(0.5f);
        Assert.Equal(8f, node.Position.X, 4);
    }

    /// <summary>
    /// The loop count is the number of passes, and a yoyo's way back counts as one. At 1.8 s a yoyo
    /// is 0.8 into its second pass, so x is 10 - 8 = 2. A count of -1 goes on without end, so it is
    /// still active after 40 passes.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 5f, true)]
    [InlineData(LoopType.Restart, 2, 2.0f, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.5f, 5f, true)]
    [InlineData(LoopType.Yoyo, 2, 1.8f, 2f, true)]   // on its way back
    [InlineData(LoopType.Yoyo, 2, 2.0f, 0f, false)]  // an even yoyo ends where it started
    [InlineData(LoopType.Yoyo, 3, 3.0f, 10f, false)]
    [InlineData(LoopType.Yoyo, -1, 40.0f, 0f, true)]
    public void Loops_RepeatOrSwingBack(LoopType type, int loops, float time, float expectedX, bool stillRunning)
    {
        var node = new Node();
        var handle = _tweens.LocalPosition(node, new Vector2(10f, 0f), 1f).SetEase(Ease.Linear).SetLoops(loops, type).Handle;
        Run(time);
        Assert.Equal(expectedX, node.Position.X, 3);
        Assert.Equal(stillRunning, handle.IsActive);
    }

    /// <summary>
    /// Both tweens are halfway, at x = 5, when the kill comes. A plain kill leaves the node there
    /// and runs no callback; a completing kill jumps to 10 and runs OnComplete once.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillById_StopsOrCompletesMatchingTweensOnly(bool complete, float expectedX, int expectedCallbacks)
    {
        var node = new Node();
        var other = new Node();
        int callbacks = 0;
        _tweens.LocalPosition(node, new Vector2(10f, 0f), 1f).SetEase(Ease.Linear).SetId("coins").OnComplete(() => callbacks++);
        _tweens.LocalPosition(other, new Vector2(10f, 0f), 1f).SetEase(Ease.Linear).SetId("other");
        Run(0.5f);

        int killed = _tweens.Kill(new string("coins".AsSpan()), complete);  // ids match by value, not by reference
        Run(0.2f);

        Assert.Equal(1, killed);
        Assert.Equal(expectedX, node.Position.X, 4);
        Assert.Equal(expectedCallbacks, callbacks);
        // The tween with the other id must go on undisturbed: 0.5 s + 0.2 s of a 1 s move to 10 is
        // 7.
        Assert.Equal(7f, other.Position.X, 3);
    }

    /// <summary>
    /// The kill arrives while the runner is in the middle of updating this very tween. It must
    /// finish at once, on the first 0.1 s step, and neither the rest of that update nor the two
    /// later steps may complete it a second time.
    /// </summary>
    [Fact]
    public void KillWithComplete_FromItsOwnCallback_CompletesOnce()
    {
        var node = new Node();
        int callbacks = 0;
        _tweens.Alpha(node, 0f, 1f).SetId("fade").OnUpdate(() => _tweens.Kill("fade", complete: true)).OnComplete(() => callbacks++);
        Run(0.3f);
        Assert.Equal(1, callbacks);
        Assert.Equal(0f, node.Alpha);
    }

    /// <summary>
    /// Killing by node needs no id and returns how many tweens were stopped. No update has run yet,
    /// so scale and rotation must keep their initial values.
    /// </summary>
    [Fact]
    public void KillByTargetNode_StopsEveryTweenOnIt()
    {
        var node = new Node();
        _tweens.Scale(node, new Vector2(2f, 2f), 1f);
        _tweens.Rotation(node, 90f, 1f);
        Assert.Equal(2, _tweens.Kill(node));
        Run(1f);
        Assert.Equal(Vector2.One, node.Scale);
        Assert.Equal(0f, node.Rotation);
    }

    /// <summary>
    /// Two steps of 0.1 s fill the duration, giving two updates. The completion callback reads x =
    /// 1, which shows that the final value is written before it runs. Both tweens end in the same
    /// step, so the log order is the order they were created in.
    /// </summary>
    [Fact]
    public void Completion_RunsAfterTheFinalValue_InStartOrder_AfterTheLastUpdate()
    {
        var node = new Node();
        var log = new List<string>();
        _tweens.LocalPosition(node, new Vector2(1f, 0f), 0.2f)
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add($"first at {node.Position.X}"));
        _tweens.Alpha(node, 0f, 0.2f).OnComplete(() => log.Add("second"));

        Run(0.2f);

        Assert.Equal(new[] { "update", "update", "first at 1", "second" }, log);
    }

    /// <summary>
    /// Destroying the node halfway ends the tween without its OnComplete, and x stays at the 5 it
    /// had reached.
    /// </summary>
    [Fact]
    public void DestroyedTarget_StopsSilently()
    {
        var node = new Node();
        bool completed = false;
        var handle = _tweens.LocalPosition(node, new Vector2(10f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true).Handle;
        Run(0.5f);
        node.Destroy();
        Run(1f);
        Assert.False(completed);
        Assert.False(handle.IsActive);
        Assert.Equal(5f, node.Position.X, 4);
    }

    /// <summary>
    /// The given vector is an offset here, not a target: (2, 1) + (1, -1) = (3, 0).
    /// </summary>
    [Fact]
    public void Relative_AddsToTheStartValue()
    {
        var node = new Node { Position = new Vector2(2f, 1f) };
        _tweens.LocalPosition(node, new Vector2(1f, -1f), 0.5f).SetRelative();
        Run(0.5f);
        Assert.Equal(new Vector2(3f, 0f), node.Position);
    }

    [Fact]
    public void Unscaled_RunsWhileScaledTimeStands()
    {
        var node = new Node();
        _tweens.Alpha(node, 0f, 1f).SetUpdate(unscaled: true);
        _tweens.Rotation(node, 90f, 1f);
        // Ten steps with a scaled delta of 0 and an unscaled delta of 0.1 amount to a pause of one
        // second. The unscaled alpha tween finishes in it, while the rotation tween gets no time
        // at all.
        for (int i = 0; i < 10; i++) _tweens.Update(0f, 0.1f);
        Assert.Equal(0f, node.Alpha);
        Assert.Equal(0f, node.Rotation);
    }

    /// <summary>
    /// Animates a plain variable through two lambdas, with no node involved. The end value is
    /// absolute: after 0.3 s it is 10 + 100 × 0.3 = 40.
    /// </summary>
    [Fact]
    public void ValueTween_DrivesAGetterAndSetter()
    {
        float shown = 10f;
        _tweens.Value(() => shown, v => shown = v, 110f, 1f).SetEase(Ease.Linear);
        Run(0.3f);
        Assert.Equal(40f, shown, 3);
        Run(0.7f);
        Assert.Equal(110f, shown);
    }

    /// <summary>
    /// The runner reuses tween objects, so a handle must stand for one use of the object and not
    /// for the object itself. Otherwise killing through an old handle would stop an unrelated later
    /// tween.
    /// </summary>
    [Fact]
    public void StaleHandle_DoesNotReachTheReusedTweenObject()
    {
        var node = new Node();
        var first = _tweens.Alpha(node, 0f, 0.1f);
        var firstHandle = first.Handle;
        Run(0.1f);

        var second = _tweens.Alpha(node, 1f, 1f);
        Assert.Same(first, second);  // pooled
        firstHandle.Kill();
        Assert.False(firstHandle.IsActive);
        Assert.True(second.Handle.IsActive);
    }

    [Theory]
    [InlineData(NodeProperty.LocalPosition)]
    [InlineData(NodeProperty.Scale)]
    [InlineData(NodeProperty.Rotation)]
    public void Punch_SwingsAroundTheStart_AndReturnsToIt(NodeProperty property)
    {
        // Start values differ from the defaults, so a punch that returned to 0 or 1 instead of to
        // its start would fail.
        var node = new Node { Position = new Vector2(1f, 1f), Scale = new Vector2(2f, 2f), Rotation = 30f };
        float Read() => property switch
        {
            NodeProperty.LocalPosition => node.Position.X,
            NodeProperty.Scale => node.Scale.X,
            _ => node.Rotation,
        };
        float start = Read();
        _ = property switch
        {
            NodeProperty.LocalPosition => _tweens.PunchPosition(node, new Vector2(0.5f, 0.5f), 1f, vibrato: 6),
            NodeProperty.Scale => _tweens.PunchScale(node, new Vector2(0.5f, 0.5f), 1f, vibrato: 6),
            _ => _tweens.PunchRotation(node, 0.5f, 1f, vibrato: 6),
        };

        float highest = start, lowest = start;
        // A hundred steps of 0.01 s cover the whole second, fine enough to catch the peaks of the
        // swing.
        for (int i = 0; i < 100; i++)
        {
            _tweens.Update(0.01f, 0.01f);
            highest = Math.Max(highest, Read());
            lowest = Math.Min(lowest, Read());
        }

        // The strength of 0.5 is the upper bound, and the lower bound of 0.3 makes sure the punch
        // really moves.
        Assert.InRange(highest - start, 0.3f, 0.5f);
        Assert.True(lowest < start, "an elastic punch swings past its start");
        Assert.Equal(start, Read(), 5);
    }

    [Fact]
    public void Shake_StaysWithinStrength_EndsAtStart_AndRepeatsWithTheSameSeed()
    {
        // Makes its own runner and node for each call, so the path depends on the seed alone and
        // two calls can be compared.
        List<Vector2> Shake(int seed)
        {
            var runner = new TweenRunner(new Random(seed));
            var node = new Node { Position = new Vector2(3f, 3f) };
            runner.ShakePosition(node, 0.5f, new Vector2(0.2f, 0.1f), vibrato: 20f);
            var path = new List<Vector2>();
            // 50 steps of 0.01 s equal the 0.5 s duration, so the last entry in the path is the
            // finished state.
            for (int i = 0; i < 50; i++)
            {
                runner.Update(0.01f, 0.01f);
                path.Add(node.Position);
            }
            return path;
        }

        var path = Shake(3);
        Assert.All(path, p =>
        {
            // The start of 3 plus or minus the strength of each axis: 0.2 for x, 0.1 for y.
            Assert.InRange(p.X, 2.8f, 3.2f);
            Assert.InRange(p.Y, 2.9f, 3.1f);
        });
        // Without this, a shake that did not move at all would pass the range checks.
        Assert.Contains(path, p => Vector2.Distance(p, new Vector2(3f, 3f)) > 0.05f);
        Assert.Equal(new Vector2(3f, 3f), path[^1]);
        Assert.Equal(path, Shake(3));
    }

    /// <summary>
    /// Bad durations are refused when the tween is created, not at a later update. NaN needs its
    /// own case because a check for less than zero does not catch it.
    /// </summary>
    [Fact]
    public void InvalidDuration_IsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Alpha(new Node(), 0f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => _tweens.Alpha(new Node(), 0f, -1f));
    }
}
