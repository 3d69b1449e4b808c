namespace Velmora.Engine.Tweening;

/// <summary>Finished tweens of one kind kept for reuse, so steady play does not feed the garbage collector.</summary>
internal sealed class TweenPool<T> where T : Tween, new()
{
    private readonly Stack<T> _free = new();

    public T Rent(TweenRunner runner)
    {
        var tween = _free.Count > 0 ? _free.Pop() : new T();
        tween.Attach(runner);
        return tween;
    }

    public void Return(T tween)
    {
        tween.Reset();
        _free.Push(tween);
    }
}
