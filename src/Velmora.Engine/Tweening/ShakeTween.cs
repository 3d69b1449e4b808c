using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>
/// Jolts a node's local position, scale or rotation through random offsets around its start value,
/// <c>vibrato</c> jolts per second, fading out by default, and ends exactly where it started.
/// </summary>
public sealed class ShakeTween : Tween
{
    private NodeProperty _property;
    private Vector2 _strength;
    private float _vibrato;
    private float _randomness;
    private bool _fadeOut;
    private Vector4 _start;
    // reused across pooled lives so a new shake only allocates when it needs more points than any before it
    private Vector2[] _points = new Vector2[16];
    private int _segments;

    internal void Setup(Node node, NodeProperty property, Vector2 strength, float duration, float vibrato,
        float randomness, bool fadeOut)
    {
        Target = node;
        _property = property;
        _strength = strength;
        Duration = duration;
        _vibrato = Math.Max(1f, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
        Ease = Ease.Linear;
    }

    protected override void Begin()
    {
        _start = NodeValues.Get(Target!, _property);
        _segments = Math.Max(2, (int)MathF.Round(_vibrato * Duration));
        if (_points.Length < _segments + 1) _points = new Vector2[_segments + 1];

        var random = Runner.Random;
        float angle = (float)(random.NextDouble() * 360.0);
        _points[0] = Vector2.Zero;
        for (int i = 1; i < _segments; i++)
        {
            // turn roughly half way round each jolt so the shake crosses the start instead of drifting off
            angle += 180f + (float)((random.NextDouble() * 2.0 - 1.0) * _randomness);
            float fade = _fadeOut ? 1f - (float)i / _segments : 1f;
            float radians = angle * MathF.PI / 180f;
            _points[i] = new Vector2(MathF.Cos(radians) * _strength.X, MathF.Sin(radians) * _strength.Y) * fade;
        }
        _points[_segments] = Vector2.Zero;
    }

    protected override void Apply(float eased, int loop)
    {
        float position = Math.Clamp(eased, 0f, 1f) * _segments;
        int segment = Math.Min((int)position, _segments - 1);
        var offset = MotionReduced ? Vector2.Zero : Vector2.Lerp(_points[segment], _points[segment + 1], position - segment);
        var change = _property == NodeProperty.Rotation
            ? new Vector4(offset.X, 0f, 0f, 0f)
            : new Vector4(offset, 0f, 0f);
        NodeValues.Set(Target!, _property, _start + change);
    }

    internal override void Release() => Runner.ReleaseShakeTween(this);
}
