using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Modes.Tiles.Bravo;

/// <summary>A banner's life: it grows from a fifth of its size with a little overshoot, holds, and goes.</summary>
public sealed class BravoAnimation : Component
{
    public const float GrowSeconds = 0.5f;
    public const float HoldSeconds = 0.7f;

    public float scaleMultiplier = 1f;

    /// <summary>Started when the banner is shown.</summary>
    public void Play()
    {
        var target = Node.Scale * scaleMultiplier;
        Node.Scale = new Vector2(0.2f * target.X, 0.2f * target.Y);
        Node.Tweens().Sequence()
            .Append(Node.TweenScale(target, GrowSeconds).SetEase(Ease.OutBack))
            .Append(Node.TweenScale(target, HoldSeconds))
            .AppendCallback(Node.Destroy)
            .SetLink(Node);
    }
}
