using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>Fluent settings for a tween just made; each returns the same tween so calls chain.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <param name="loops">How many times to play; −1 repeats until killed.</param>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Use −1 or a positive count.");
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Tags the tween for <see cref="TweenRunner.Kill"/>; any object compared by equality, such as a string.</summary>
    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs the tween on real time when <paramref name="unscaled"/>, so pausing the clock does not stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Treats the end value as an offset added to the value found at start.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Ties the tween's life to <paramref name="node"/>: once the node is destroyed the tween stops silently.</summary>
    public static T SetLink<T>(this T tween, Node node) where T : Tween
    {
        tween.Target = node;
        return tween;
    }

    /// <summary>Runs once after the last loop has ended, the final value already applied.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>Runs after every frame's new value has been applied.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.SetOnUpdate(action);
        return tween;
    }
}
