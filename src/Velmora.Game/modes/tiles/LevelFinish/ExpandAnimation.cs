using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Modes.Tiles.LevelFinish;

/// <summary>A pop-in: shrinks to a tenth of its own size in 0.1 s, then bounces back in 0.8 s.</summary>
public sealed class ExpandAnimation : Component
{
    private Vector2 _ownScale = Vector2.One;
    private readonly object _tweenId = new();

    protected override void Awake() => _ownScale = Node.Scale;

    /// <summary>Run each time the node is shown.</summary>
    public void Play()
    {
        Node.Tweens().Kill(_tweenId);
        Node.Scale = _ownScale;
        Node.Tweens().Sequence()
            .Append(Node.TweenScale(_ownScale * 0.1f, 0.1f))
            .Append(Node.TweenScale(_ownScale, 0.8f).SetEase(Ease.OutBounce))
            .SetId(_tweenId).SetLink(Node);
    }
}
