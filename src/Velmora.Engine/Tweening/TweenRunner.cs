using System.Numerics;
using Velmora.Engine.Hosting;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>
/// Creates, advances and recycles the tweens of one host. <see cref="Update"/> runs once per frame on the main
/// thread; tweens made during it (for example in a completion callback) first move on the next frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _finished = new();
    private readonly TweenPool<NodeTween> _nodeTweens = new();
    private readonly TweenPool<ValueTween> _valueTweens = new();
    private readonly TweenPool<PunchTween> _punchTweens = new();
    private readonly TweenPool<ShakeTween> _shakeTweens = new();
    private readonly TweenPool<TweenSequence> _sequences = new();
    private double _decorationClock;

    /// <param name="random">Source of shake offsets; pass a seeded one for repeatable shakes.</param>
    /// <param name="comfort">Whose reduced motion the tweens honour; a fresh, full-motion one by default.</param>
    public TweenRunner(Random? random = null, ComfortOptions? comfort = null)
    {
        Random = random ?? new Random();
        Comfort = comfort ?? new ComfortOptions();
    }

    internal Random Random { get; }

    public ComfortOptions Comfort { get; }

    /// <summary>Tweens running on their own (sequence members count as part of their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _active.Count; i++)
                if (_active[i] is { IsKilled: false, Parent: null }) count++;
            return count;
        }
    }

    public NodeTween Position(Node node, Vector2 to, float duration) =>
        Property(node, NodeProperty.WorldPosition, new Vector4(to, 0f, 0f), duration);

    public NodeTween LocalPosition(Node node, Vector2 to, float duration) =>
        Property(node, NodeProperty.LocalPosition, new Vector4(to, 0f, 0f), duration);

    public NodeTween Scale(Node node, Vector2 to, float duration) =>
        Property(node, NodeProperty.Scale, new Vector4(to, 0f, 0f), duration);

    /// <summary>Turns to <paramref name="degrees"/> about z the long way if needed: 0 → 720 spins twice.</summary>
    public NodeTween Rotation(Node node, float degrees, float duration) =>
        Property(node, NodeProperty.Rotation, new Vector4(degrees, 0f, 0f, 0f), duration);

    public NodeTween Alpha(Node node, float to, float duration) =>
        Property(node, NodeProperty.Alpha, new Vector4(to, 0f, 0f, 0f), duration);

    public NodeTween Color(Node node, Rgba to, float duration) =>
        Property(node, NodeProperty.Color, new Vector4(to.R, to.G, to.B, to.A), duration);

    public ValueTween Value(Func<float> get, Action<float> set, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var tween = Rent(_valueTweens);
        tween.Setup(get, set, to, CheckDuration(duration));
        return tween;
    }

    public ValueTween Value(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var tween = Rent(_valueTweens);
        tween.Setup(get, set, to, CheckDuration(duration));
        return tween;
    }

    /// <summary>Springs the local position out by <paramref name="punch"/> and back.</summary>
    public PunchTween PunchPosition(Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, NodeProperty.LocalPosition, new Vector4(punch, 0f, 0f), duration, vibrato, elasticity);

    public PunchTween PunchScale(Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, NodeProperty.Scale, new Vector4(punch, 0f, 0f), duration, vibrato, elasticity);

    public PunchTween PunchRotation(Node node, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, NodeProperty.Rotation, new Vector4(degrees, 0f, 0f, 0f), duration, vibrato, elasticity);

    /// <param name="randomness">How far, in degrees (0…180), each jolt may turn away from straight back.</param>
    public ShakeTween ShakePosition(Node node, float duration, Vector2 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(node, NodeProperty.LocalPosition, strength, duration, vibrato, randomness, fadeOut);

    public ShakeTween ShakeScale(Node node, float duration, Vector2 strength, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(node, NodeProperty.Scale, strength, duration, vibrato, randomness, fadeOut);

    public ShakeTween ShakeRotation(Node node, float duration, float degrees, float vibrato = 10f,
        float randomness = 90f, bool fadeOut = true) =>
        Shake(node, NodeProperty.Rotation, new Vector2(degrees, degrees), duration, vibrato, randomness, fadeOut);

    /// <summary>An empty sequence to fill with <see cref="TweenSequence.Append"/> and friends before the next frame.</summary>
    public TweenSequence Sequence() => Rent(_sequences);

    /// <summary>
    /// Kills every running tween whose id equals <paramref name="idOrTarget"/> or whose target node is it
    /// (members of a sequence are not matched; they go with their sequence).
    /// With <paramref name="complete"/> each first jumps to its end and runs its completion callback.
    /// </summary>
    /// <returns>How many tweens were killed.</returns>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        int killed = 0;
        // callbacks run by completing may start new tweens; those are left alone
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.IsKilled || tween.Parent is not null) continue;
            if (!Equals(tween.Id, idOrTarget) && !ReferenceEquals(tween.Target, idOrTarget)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll()
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].Parent is null) _active[i].Kill();
    }

    /// <summary>
    /// Holds every endless tween (the decoration that loops forever) where it is, as while the window is in the
    /// background; they go on from there when it is set back.
    /// </summary>
    public bool DecorationPaused { get; set; }

    /// <summary>
    /// Advances every tween by the frame's scaled or unscaled time, as each asks. Endless back-and-forth tweens
    /// keep their timing but show it only on the frames <see cref="DecorationPacing"/> gives them.
    /// </summary>
    public void Update(float deltaSeconds, float unscaledDeltaSeconds)
    {
        double before = _decorationClock;
        if (!DecorationPaused) _decorationClock += unscaledDeltaSeconds;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.IsKilled || tween.Parent is not null) continue;
            if (tween.TargetGone)
            {
                tween.MarkFinished();
                continue;
            }
            bool endless = tween.Loops < 0;
            if (endless && DecorationPaused) continue;
            tween.Elapsed += tween.IsUnscaled ? unscaledDeltaSeconds : deltaSeconds;
            if (endless && tween.LoopType == LoopType.Yoyo && !NewStep(before, DecorationPacing.StepSeconds(tween.Duration))) continue;
            bool done = tween.GoTo(tween.Elapsed);
            if (done && !tween.IsKilled)
            {
                tween.MarkFinished();
                tween.InvokeComplete();
            }
        }
        Sweep();
    }

    private bool NewStep(double before, float stepSeconds) =>
        Math.Floor(_decorationClock / stepSeconds) != Math.Floor(before / stepSeconds);

    private void Sweep()
    {
        // decide what leaves before recycling anything: recycling a sequence resets its members,
        // which must still be recognised here as members rather than as free-running tweens
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Parent is not null) continue;
            if (tween.IsKilled) _finished.Add(tween);
            else _active[kept++] = tween;
        }
        _active.RemoveRange(kept, _active.Count - kept);
        for (int i = 0; i < _finished.Count; i++) _finished[i].Release();
        _finished.Clear();
    }

    private NodeTween Property(Node node, NodeProperty property, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        var tween = Rent(_nodeTweens);
        tween.Setup(node, property, end, CheckDuration(duration));
        return tween;
    }

    private PunchTween Punch(Node node, NodeProperty property, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(node);
        var tween = Rent(_punchTweens);
        tween.Setup(node, property, punch, CheckDuration(duration), vibrato, elasticity);
        return tween;
    }

    private ShakeTween Shake(Node node, NodeProperty property, Vector2 strength, float duration, float vibrato,
        float randomness, bool fadeOut)
    {
        ArgumentNullException.ThrowIfNull(node);
        var tween = Rent(_shakeTweens);
        tween.Setup(node, property, strength, CheckDuration(duration), vibrato, randomness, fadeOut);
        return tween;
    }

    private T Rent<T>(TweenPool<T> pool) where T : Tween, new()
    {
        var tween = pool.Rent(this);
        _active.Add(tween);
        return tween;
    }

    private static float CheckDuration(float duration) =>
        float.IsFinite(duration) && duration >= 0f
            ? duration
            : throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");

    internal void ReleaseNodeTween(NodeTween tween) => _nodeTweens.Return(tween);

    internal void ReleaseValueTween(ValueTween tween) => _valueTweens.Return(tween);

    internal void ReleasePunchTween(PunchTween tween) => _punchTweens.Return(tween);

    internal void ReleaseShakeTween(ShakeTween tween) => _shakeTweens.Return(tween);

    internal void ReleaseSequence(TweenSequence sequence) => _sequences.Return(sequence);
}
