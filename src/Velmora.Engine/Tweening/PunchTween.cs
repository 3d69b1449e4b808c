using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>
/// Kicks a node's local position, scale or rotation towards an offset and lets it spring back, swinging
/// <c>vibrato</c> times with shrinking strength and ending exactly where it started.
/// </summary>
public sealed class PunchTween : Tween
{
    private NodeProperty _property;
    private Vector4 _punch;
    private int _vibrato;
    private float _elasticity;
    private Vector4 _start;

    internal void Setup(Node node, NodeProperty property, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        Target = node;
        _property = property;
        _punch = punch;
        Duration = duration;
        _vibrato = Math.Max(1, vibrato);
        // 0 springs back only as far as the start, 1 swings as far past it as towards the punch
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
        Ease = Ease.Linear;
    }

    protected override void Begin() => _start = NodeValues.Get(Target!, _property);

    protected override void Apply(float eased, int loop)
    {
        float swing = MathF.Sin(eased * _vibrato * MathF.PI);
        if (swing < 0f) swing *= _elasticity;
        float strength = eased >= 1f || MotionReduced ? 0f : swing * (1f - eased);
        NodeValues.Set(Target!, _property, _start + _punch * strength);
    }

    internal override void Release() => Runner.ReleasePunchTween(this);
}
