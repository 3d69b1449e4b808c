using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Menus.Popups;

/// <summary>The opening of a popup: it grows out of a point.</summary>
public sealed class PopupAnimation : Component
{
    public const float StartScale = 0.01f, Seconds = 0.5f;

    private TweenHandle _grow;

    public void Play()
    {
        _grow.Kill();
        Node.Scale = new System.Numerics.Vector2(StartScale);
        _grow = Node.TweenScale(1f, Seconds).SetEase(Ease.OutCubic).Handle;
    }
}
