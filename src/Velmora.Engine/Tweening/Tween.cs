using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>
/// A running animation owned by a <see cref="TweenRunner"/>. The runner advances it once per frame, after the
/// timed sequences, on the main thread. Start values are read when the delay has passed, not when the tween is made.
/// </summary>
/// <remarks>
/// Tween objects are pooled: once a tween has completed or been killed its object may be reused for a new tween.
/// Keep a <see cref="Handle"/>, not the tween itself, to kill or query it later.
/// </remarks>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private bool _begun;

    internal TweenRunner Runner { get; private set; } = null!;

    internal TweenSequence? Parent { get; set; }

    internal int Generation { get; private set; }

    /// <summary>Time advanced so far when the tween runs on its own (delay included).</summary>
    internal float Elapsed { get; set; }

    /// <summary>Last local time a parent sequence evaluated this tween at; NaN until it has.</summary>
    internal float LastParentTime { get; set; } = float.NaN;

    internal bool CompletedInParent { get; set; }

    internal bool HasBegun => _begun;

    private const float EndTolerance = 1e-5f;

    public object? Id { get; internal set; }

    /// <summary>The node whose destruction stops this tween silently.</summary>
    public Node? Target { get; internal set; }

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; −1 repeats forever (once when inside a sequence).</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>True when the tween runs on unscaled (real) time, unaffected by the clock's time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    public bool IsKilled { get; private set; }

    public TweenHandle Handle => new(this, Generation);

    internal int EffectiveLoops => Loops < 0 && Parent is not null ? 1 : Loops;

    /// <summary>Delay plus all loops; for an endless tween, delay plus one loop.</summary>
    internal float FullDuration => Delay + Duration * Math.Max(1, EffectiveLoops);

    internal bool TargetGone => Target is { IsDestroyed: true };

    /// <summary>The player asked for reduced motion: movements jump to their end, and repeating ones stay still.</summary>
    internal bool MotionReduced => Runner.Comfort.ReducedMotion;

    /// <summary>Runs more than once, itself or as part of a repeating sequence (a bob, a pulse).</summary>
    internal bool Repeats => EffectiveLoops != 1 || (Parent?.Repeats ?? false);

    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its final state and runs its completion
    /// callback; otherwise it stays where it is and no callback runs. A tween inside a sequence just stops taking part.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        // marked first so a callback that kills again (or kills by id) does not complete it twice
        IsKilled = true;
        if (!complete || Parent is not null || TargetGone) return;
        GoToEnd();
        _onComplete?.Invoke();
    }

    internal void InvokeComplete() => _onComplete?.Invoke();

    internal void MarkFinished() => IsKilled = true;

    internal void Attach(TweenRunner runner)
    {
        Runner = runner;
        IsKilled = false;
    }

    /// <summary>
    /// Puts the tween in the state it has <paramref name="time"/> seconds after it was started; returns true once
    /// its last loop has ended.
    /// </summary>
    internal bool GoTo(float time)
    {
        if (time < Delay)
        {
            // a parent sequence playing backwards returns a begun tween to where it started
            if (_begun) ApplyProgress(0f, 0);
            return false;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        int loops = EffectiveLoops;
        float local = time - Delay;
        int loop;
        float within;
        bool done = false;
        if (Duration <= 0f)
        {
            loop = Math.Max(loops, 1) - 1;
            within = 1f;
            done = loops >= 0;
        }
        else
        {
            loop = (int)(local / Duration);
            within = (local - loop * Duration) / Duration;
            // frame times summed in floats fall a hair short; a 1 s tween at 0.1 s frames still ends on the tenth
            if (loops >= 0 && local >= Duration * loops - EndTolerance)
            {
                loop = loops - 1;
                within = 1f;
                done = true;
            }
        }
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        ApplyProgress(backwards ? 1f - within : within, loop);
        _onUpdate?.Invoke();
        return done;
    }

    /// <summary>Jumps to the final state: the end of the last loop, or for an endless tween the end value.</summary>
    internal void GoToEnd()
    {
        if (EffectiveLoops >= 0)
        {
            GoTo(FullDuration);
            return;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
        }
        ApplyProgress(1f, 0);
        _onUpdate?.Invoke();
    }

    private void ApplyProgress(float progress, int loop) => Apply(Easing.Evaluate(Ease, progress), loop);

    /// <summary>Reads the start values; runs once, when the delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Writes the animated value for eased progress <paramref name="eased"/> within loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Hands the object back to its runner's pool.</summary>
    internal abstract void Release();

    /// <summary>Clears every setting so the pooled object can serve as a new tween.</summary>
    internal virtual void Reset()
    {
        Generation++;
        _onComplete = null;
        _onUpdate = null;
        _begun = false;
        Parent = null;
        Elapsed = 0f;
        LastParentTime = float.NaN;
        CompletedInParent = false;
        Id = null;
        Target = null;
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        IsUnscaled = false;
        IsRelative = false;
        // a pooled object reads as dead until it is handed out again
        IsKilled = true;
    }
}
