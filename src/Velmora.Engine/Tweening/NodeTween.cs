using System.Numerics;
using Velmora.Engine.Nodes;

namespace Velmora.Engine.Tweening;

/// <summary>Moves one property of a node from its value at start to a target value.</summary>
public sealed class NodeTween : Tween
{
    private NodeProperty _property;
    private Vector4 _end;
    private Vector4 _from;
    private Vector4 _to;

    public NodeProperty Property => _property;

    internal void Setup(Node node, NodeProperty property, Vector4 end, float duration)
    {
        Target = node;
        _property = property;
        _end = end;
        Duration = duration;
    }

    protected override void Begin()
    {
        _from = NodeValues.Get(Target!, _property);
        // A relative end is an offset: starting at 10, an end of 5 leads to 15, otherwise to 5.
        _to = IsRelative ? _from + _end : _end;
    }

    protected override void Apply(float eased, int loop)
    {
        // fades and colour changes still play; only movement gives way
        if (MotionReduced && _property is not (NodeProperty.Alpha or NodeProperty.Color)) eased = Repeats ? 0f : 1f;
        NodeValues.Set(Target!, _property, NodeValues.Lerp(_from, _to, eased));
    }

    internal override void Release() => Runner.ReleaseNodeTween(this);
}
