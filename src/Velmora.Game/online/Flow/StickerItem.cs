using System.Numerics;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;

namespace Velmora.Game.Online.Flow;

/// <summary>One sticker button of the selected pack; a tap throws its sticker at the opponent.</summary>
public sealed class StickerItem : Component
{
    public SpriteRenderer image = null!;
    public StickerPackContainer container = null!;

    public void SendSticker()
    {
        if (image.Texture is null) return;
        Node.KillTweens();
        Node.Scale = Vector2.One;
        Node.TweenPunchScale(new Vector2(0.25f), 0.3f);
        container.SendPlayerSticker(image.Texture);
    }
}
