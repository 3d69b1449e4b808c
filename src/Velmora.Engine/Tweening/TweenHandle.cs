namespace Velmora.Engine.Tweening;

/// <summary>
/// A safe reference to one tween: stays valid after the tween ends, and never reaches a pooled object that was
/// reused for another tween.
/// </summary>
public readonly struct TweenHandle(Tween tween, int generation)
{
    private readonly Tween? _tween = tween;

    /// <summary>True while the tween still runs (not completed, not killed).</summary>
    public bool IsActive => _tween is not null && _tween.Generation == generation && !_tween.IsKilled;

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false)
    {
        if (IsActive) _tween!.Kill(complete);
    }
}
