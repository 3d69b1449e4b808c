/*
 * Tests sequences, which place several tweens, pauses and callbacks on one timeline and play them
 * as a unit. Members are made by the same runner as free tweens and handed to the sequence before
 * any update reaches them; from then on the sequence drives them. The tests build a timeline,
 * advance it with Run and compare the shared node with values worked out from linear easing.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    private readonly TweenRunner _tweens = new(new Random(1));
    private readonly Node _node = new();

    /// <summary>
    /// Counts whole steps up front, so 1.5 s is 15 updates. Rounding before the cast keeps a
    /// quotient just under a whole number from losing a step.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / 0.1f); i++) _tweens.Update(0.1f, 0.1f);
    }

    /// <summary>
    /// The tween is registered with the runner as soon as it is made, so it must be put into a
    /// sequence before the next Run.
    /// </summary>
    private NodeTween MoveX(float x, float duration = 1f) =>
        _tweens.LocalPosition(_node, new Vector2(x, 0f), duration).SetEase(Ease.Linear);

    private NodeTween ScaleTo(float s, float duration = 1f) =>
        _tweens.Scale(_node, new Vector2(s, s), duration).SetEase(Ease.Linear);

    /// <summary>
    /// Join starts with the tween appended before it, so the first move and the scale share second
    /// 0 to 1. The second move fills 1 to 2 and the callback sits at 2. At 1.5 s x is 1 + (3 - 1) ×
    /// 0.5 = 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1.5f, 0)]
    [InlineData(1.5f, 2.0f, 2.0f, 0)]   // the second move starts from where the first ended
    [InlineData(2.0f, 3.0f, 2.0f, 1)]
    [InlineData(3.0f, 3.0f, 2.0f, 1)]
    public void AppendAndJoin_PlaceTweensOnOneTimeline(float time, float expectedX, float expectedScale, int callbacks)
    {
        int called = 0;
        _tweens.Sequence()
            .Append(MoveX(1f))
            .Join(ScaleTo(2f))
            .Append(MoveX(3f))
            .AppendCallback(() => called++);

        Run(time);

        Assert.Equal(expectedX, _node.Position.X, 3);
        Assert.Equal(expectedScale, _node.Scale.X, 3);
        Assert.Equal(callbacks, called);
    }

    /// <summary>
    /// Insert takes an absolute time, so the fade covers 1 s to 2 s inside the interval and does
    /// not lengthen the sequence, which ends at 2 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 0.5f)]  // the interval holds, the inserted tween runs under it
    [InlineData(2.0f, 1f)]
    public void InsertAndInterval_StartTweensAtTheirTime(float time, float expectedAlpha)
    {
        _node.Alpha = 0f;
        var sequence = _tweens.Sequence()
            .AppendInterval(2f)
            .Insert(1f, _tweens.Alpha(_node, 1f, 1f).SetEase(Ease.Linear));
        var handle = sequence.Handle;

        Run(time);

        Assert.Equal(expectedAlpha, _node.Alpha, 3);
        Assert.Equal(time < 2f, handle.IsActive);
    }

    /// <summary>
    /// One pass lasts 2 s: x goes 0 to 1, the callback fires, then x goes 1 to 2. At 3.5 s a
    /// restart is 1.5 s into its second pass, at x = 1.5, while a yoyo is 1.5 s into its way back,
    /// at x = 0.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 1.5f, 1)]
    [InlineData(LoopType.Restart, 2.5f, 0.5f, 1)]  // started over from the first tween's start
    [InlineData(LoopType.Restart, 3.5f, 1.5f, 2)]
    [InlineData(LoopType.Yoyo, 2.5f, 1.5f, 1)]
    [InlineData(LoopType.Yoyo, 3.5f, 0.5f, 1)]  // back inside the first tween, the second one undone
    [InlineData(LoopType.Yoyo, 4.0f, 0f, 1)]
    [InlineData(LoopType.Yoyo, 5.5f, 1.5f, 2)]  // callbacks fire going forwards only, once per forward pass
    public void Loops_ReplayTheWholeTimeline(LoopType type, float time, float expectedX, int callbacks)
    {
        int called = 0;
        _tweens.Sequence()
            .Append(MoveX(1f))
            .AppendCallback(() => called++)
            .Append(MoveX(2f))
            .SetLoops(3, type);

        Run(time);

        Assert.Equal(expectedX, _node.Position.X, 3);
        Assert.Equal(callbacks, called);
    }

    /// <summary>
    /// The second member and the sequence end in the same step, so their log order shows that a
    /// member's callback runs first.
    /// </summary>
    [Fact]
    public void Completion_MembersBeforeTheSequence()
    {
        var log = new List<string>();
        _tweens.Sequence()
            .Append(MoveX(1f, 0.5f).OnComplete(() => log.Add("first")))
            .Append(ScaleTo(2f, 0.5f).OnComplete(() => log.Add("second")))
            .OnComplete(() => log.Add("sequence"));

        Run(0.5f);
        Assert.Equal(new[] { "first" }, log);
        Run(0.5f);
        Assert.Equal(new[] { "first", "second", "sequence" }, log);
    }

    /// <summary>
    /// At 0.3 s the move is under way and the scale has not begun. Completing must still bring both
    /// to their targets, members not yet started included.
    /// </summary>
    [Fact]
    public void KillWithComplete_JumpsEveryMemberToItsEnd()
    {
        _tweens.Sequence().Append(MoveX(1f)).Append(ScaleTo(3f)).SetId("intro");
        Run(0.3f);

        _tweens.Kill("intro", complete: true);

        Assert.Equal(new Vector2(1f, 0f), _node.Position);
        Assert.Equal(new Vector2(3f, 3f), _node.Scale);
    }

    /// <summary>
    /// The two members run side by side. Losing one target freezes its alpha at the last value, but
    /// must not stop the move or hold back the sequence's OnComplete.
    /// </summary>
    [Fact]
    public void DestroyedMemberTarget_IsSkipped_WhileTheSequenceGoesOn()
    {
        var other = new Node();
        bool done = false;
        _tweens.Sequence()
            .Append(_tweens.Alpha(other, 0f, 1f))
            .Join(MoveX(1f))
            .OnComplete(() => done = true);
        Run(0.5f);
        other.Destroy();
        float alphaWhenDestroyed = other.Alpha;
        Run(0.5f);

        Assert.Equal(alphaWhenDestroyed, other.Alpha);
        Assert.Equal(1f, _node.Position.X);
        Assert.True(done);
    }

    /// <summary>
    /// The member's turn comes at 1 s, so x must still be 0 at 0.5 s; run on its own it would be at
    /// 0.5. The active count of 1 is the sequence, with its member not counted.
    /// </summary>
    [Fact]
    public void Members_DoNotAlsoRunOnTheirOwn()
    {
        var member = MoveX(1f);
        _tweens.Sequence().AppendInterval(1f).Append(member);
        Run(0.5f);
        Assert.Equal(0f, _node.Position.X);
        Assert.Equal(1, _tweens.ActiveCount);
    }

    /// <summary>
    /// One update is enough to make a tween count as started, and Append then throws.
    /// </summary>
    [Fact]
    public void StartedTween_CannotJoinASequence()
    {
        var running = MoveX(1f);
        Run(0.1f);
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(running));
    }

    [Fact]
    public void RecycledSequence_FreesItsMembersForReuse()
    {
        _tweens.Sequence().Append(MoveX(1f, 0.1f));
        // The first step plays the sequence to its end; the second is one more update before a new
        // tween is requested.
        Run(0.1f);
        Run(0.1f);

        // a reused member must start clean and run on its own again
        var again = ScaleTo(2f, 0.5f).Handle;
        Run(0.5f);
        Assert.Equal(new Vector2(2f, 2f), _node.Scale);
        Assert.False(again.IsActive);
    }
}
