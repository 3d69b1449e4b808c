using System.Numerics;

namespace Velmora.Engine.Tweening;

/// <summary>Drives any float or vector through a getter and a setter, for values that are not node properties.</summary>
public sealed class ValueTween : Tween
{
    private Func<float>? _getFloat;
    private Action<float>? _setFloat;
    private Func<Vector2>? _getVector;
    private Action<Vector2>? _setVector;
    private Vector4 _end;
    private Vector4 _from;
    private Vector4 _to;

    internal void Setup(Func<float> get, Action<float> set, float end, float duration)
    {
        _getFloat = get;
        _setFloat = set;
        _end = new Vector4(end, 0f, 0f, 0f);
        Duration = duration;
    }

    internal void Setup(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
    {
        _getVector = get;
        _setVector = set;
        _end = new Vector4(end, 0f, 0f);
        Duration = duration;
    }

    protected override void Begin()
    {
        _from = _getFloat is not null ? new Vector4(_getFloat(), 0f, 0f, 0f) : new Vector4(_getVector!(), 0f, 0f);
        // Resolved here, not in Setup, because SetRelative is chained afterwards: from 3 with end
        // 2 gives 5 when relative, otherwise 2.
        _to = IsRelative ? _from + _end : _end;
    }

    protected override void Apply(float eased, int loop)
    {
        // a driven vector is a place (a camera, a point): with reduced motion it jumps; numbers still count
        if (_setVector is not null && MotionReduced) eased = Repeats ? 0f : 1f;
        var value = NodeValues.Lerp(_from, _to, eased);
        if (_setFloat is not null) _setFloat(value.X);
        else _setVector!(new Vector2(value.X, value.Y));
    }

    internal override void Reset()
    {
        base.Reset();
        // Begin and Apply test the float delegates first, so one left from an earlier pooled life
        // would take over a vector tween.
        _getFloat = null;
        _setFloat = null;
        _getVector = null;
        _setVector = null;
    }

    internal override void Release() => Runner.ReleaseValueTween(this);
}
