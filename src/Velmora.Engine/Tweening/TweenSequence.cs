namespace Velmora.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens added to it stop running on their own; the
/// sequence places them in time, and it can loop, ease and be killed like any tween.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastAppendStart;
    private float _timeline = -1f;
    private int _loop = -1;

    public TweenSequence() => Ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> after everything placed so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds <paramref name="tween"/> starting together with the last appended or inserted item.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastAppendStart, tween);

    /// <summary>Adds <paramref name="tween"/> starting <paramref name="atSeconds"/> into the sequence.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        _lastAppendStart = atSeconds;
        return Place(atSeconds, tween);
    }

    public TweenSequence AppendInterval(float seconds)
    {
        _lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when playback reaches the current end of the sequence.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public TweenSequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _entries.Add(new Entry(Math.Max(0f, atSeconds), null, callback));
        Duration = Math.Max(Duration, atSeconds);
        return this;
    }

    private TweenSequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this)) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent is not null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (!ReferenceEquals(tween.Runner, Runner)) throw new InvalidOperationException("The tween belongs to another runner.");
        if (tween.IsKilled || tween.HasBegun || tween.Elapsed > 0f)
            throw new InvalidOperationException("Only a tween that has not started yet can be added to a sequence.");
        if (HasBegun) throw new InvalidOperationException("A sequence cannot change once it has started.");

        start = Math.Max(0f, start);
        tween.Parent = this;
        _entries.Add(new Entry(start, tween, null));
        Duration = Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    protected override void Begin() { }

    protected override void Apply(float eased, int loop)
    {
        float time = Math.Clamp(eased, 0f, 1f) * Duration;
        if (loop != _loop)
        {
            if (_loop >= 0 && LoopType == LoopType.Restart)
            {
                // finish the loop that just ended before starting over, so its callbacks and end states are not skipped
                Evaluate(Duration);
                for (int i = 0; i < _entries.Count; i++)
                    if (_entries[i].Tween is { } child) child.CompletedInParent = false;
                _timeline = -1f;
            }
            else if (loop % 2 == 0)
            {
                // a yoyo heading forwards again passes its callbacks again, those at the very start included
                _timeline = -1f;
            }
            _loop = loop;
        }
        Evaluate(time);
    }

    private void Evaluate(float time)
    {
        // items not reached yet but played before (a restart or a yoyo going back) return to their start,
        // latest first, so the earliest item's start value is the one left standing
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Tween is { HasBegun: true } child && time < entry.Start) EvaluateChild(child, 0f);
        }
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Tween is { } child)
            {
                if (time >= entry.Start) EvaluateChild(child, Math.Min(time - entry.Start, child.FullDuration));
            }
            else if (_timeline < entry.Start && entry.Start <= time)
            {
                entry.Callback!();
            }
        }
        _timeline = time;
    }

    private static void EvaluateChild(Tween child, float local)
    {
        if (child.IsKilled || child.TargetGone || child.LastParentTime == local) return;
        child.LastParentTime = local;
        bool done = child.GoTo(local);
        if (done && !child.CompletedInParent)
        {
            child.CompletedInParent = true;
            child.InvokeComplete();
        }
    }

    internal override void Reset()
    {
        base.Reset();
        Ease = Ease.Linear;
        _lastAppendStart = 0f;
        _timeline = -1f;
        _loop = -1;
        _entries.Clear();
    }

    internal override void Release()
    {
        for (int i = 0; i < _entries.Count; i++) _entries[i].Tween?.Release();
        Runner.ReleaseSequence(this);
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback);
}
