/*
 * Shows one sticker pack as a tab and keeps its lock state. Shown derives the lock from the match
 * result's Stickers, SelectPack branches on it, and Unlock is called back by the purchase popup
 * once the coins are spent.
 */
using System.Globalization;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Web;

namespace Velmora.Game.Online.Flow;

/// <summary>A sticker pack's tab: free and owned packs fill the sticker buttons, locked ones offer themselves for sale.</summary>
public sealed class StickerPack(IOnlineRequests requests) : Component
{
    public int stickerPackIndex;
    public int price;
    public readonly List<ITexture?> stickerSet = [];
    public SpriteRenderer packImage = null!;
    public TextNode priceText = null!;
    public Node unlockedText = null!;
    public Node priceBadge = null!;
    public PromptBuyItemPopup promptBuySticker = null!;
    public StickerPackContainer container = null!;

    private bool _isLocked;

    public bool IsLocked
    {
        get => _isLocked;
        // Setting the lock also updates badge, label and tint, so change it through this property
        // and not through _isLocked.
        set
        {
            _isLocked = value;
            priceBadge.Active = value;
            unlockedText.Active = !value;
            packImage.Tint = value ? FlowArt.Locked : FlowArt.Unlocked;
        }
    }

    public void Shown()
    {
        priceText.Text = price.ToString(CultureInfo.InvariantCulture);
        IsLocked = ItemOwnership.IsPackLocked(stickerPackIndex, GetOpponentWebService.result.Stickers);
    }

    public void SelectPack()
    {
        if (IsLocked) promptBuySticker.ShowForPack(this);
        else container.SelectPack(this);
    }

    public void Unlock()
    {
        // Cleared before SelectPack, which would otherwise open the purchase popup again instead
        // of filling the sticker buttons.
        IsLocked = false;
        requests.BuyItem(EnumHelpers.ItemType.sticker, stickerPackIndex);
        SelectPack();
    }
}
