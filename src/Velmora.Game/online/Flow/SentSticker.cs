using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Online.Flow;

/// <summary>A sticker in flight: it glides from its thrower's side toward the middle, fades, and is removed.</summary>
public sealed class SentSticker : Component
{
    public SpriteRenderer image = null!;
    public bool isAuto;

    public void Fly(Random random)
    {
        float x = StickerSchedule.FlightX(random, isAuto);
        Node.Scale = new Vector2(0.4f);
        Node.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        Node.TweenRotation(isAuto ? -12f : 12f, StickerSchedule.FlySeconds).SetEase(Ease.OutSine);
        Node.TweenLocalPosition(new Vector2(x, Node.Position.Y), StickerSchedule.FlySeconds).SetEase(Ease.OutCubic).OnComplete(() =>
            Node.TweenAlpha(0f, StickerSchedule.FadeSeconds).OnComplete(Node.Destroy));
    }
}
