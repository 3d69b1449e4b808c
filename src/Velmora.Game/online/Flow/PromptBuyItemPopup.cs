/*
 * Confirms and carries out the purchase of one locked item. ShowForCharacter or ShowForPack
 * records the item and its kind and opens the popup; Buy then checks the player's coins, spends
 * the price and unlocks the item, or closes the popup and reports the shortfall.
 */
using System.Globalization;
using Velmora.Engine.Drawing;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Web;

namespace Velmora.Game.Online.Flow;

/// <summary>Offers a locked character or sticker pack for its price; buying takes the coins at once and unlocks it for good.</summary>
public sealed class PromptBuyItemPopup : Component
{
    /// <summary>
    /// Decides which of the two selections Buy uses; the other may still hold an item from an
    /// earlier offer.
    /// </summary>
    public EnumHelpers.ItemType itemType;
    public CharacterSelectItem? selectedChar;
    public StickerPack? selectedStickerPack;
    public TextNode promptText = null!;
    public SpriteRenderer characterImage = null!;
    public FlowCoinBox coinBox = null!;
    public Node panel = null!;
    /// <summary>Says that coins ran short and offers the rewarded video.</summary>
    public Core.Ui.CoinShortfallPanel? coinShortfall;

    public bool IsShown => Node.Active;

    public void ShowForCharacter(CharacterSelectItem character)
    {
        itemType = EnumHelpers.ItemType.character;
        selectedChar = character;
        promptText.Text = string.Format(CultureInfo.InvariantCulture, OnlineFlowStrings.BuyCharacter, character.price, character.characterName);
        characterImage.Texture = character.neutralSprite.Picture;
        Open();
    }

    public void ShowForPack(StickerPack pack)
    {
        itemType = EnumHelpers.ItemType.sticker;
        selectedStickerPack = pack;
        promptText.Text = string.Format(CultureInfo.InvariantCulture, OnlineFlowStrings.BuyStickerPack, pack.price);
        characterImage.Texture = pack.packImage.Texture;
        Open();
    }

    public void Buy()
    {
        // A missing selection counts as price 0.
        int price = itemType == EnumHelpers.ItemType.character ? selectedChar?.price ?? 0 : selectedStickerPack?.price ?? 0;
        if (!ItemOwnership.CanBuy(GameManager.instance?.player.CoinCount ?? 0, price))
        {
            Cancel();
            // Without a shortfall panel, a sound is the only sign that the purchase failed.
            if (coinShortfall is { } panel) panel.Show(price);
            else GameManager.instance?.PlaySound(GameManager.instance.notEnoughCoins);
            return;
        }
        coinBox.Spend(price);
        if (itemType == EnumHelpers.ItemType.character) selectedChar?.Unlock();
        else if (selectedStickerPack is { } pack)
        {
            var match = GetOpponentWebService.result;
            // The pack's index is also added to the opponent result's sticker list, so that list
            // agrees with the purchase.
            match.Stickers = ItemOwnership.Append(match.Stickers, pack.stickerPackIndex);
            pack.Unlock();
        }
        Cancel();
    }

    public void Cancel() => Node.Active = false;

    private void Open()
    {
        Node.Active = true;
        // Reopening during an earlier pop-in would leave two tweens competing over the panel's
        // scale.
        panel.KillTweens();
        panel.Scale = new System.Numerics.Vector2(0.01f);
        panel.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
    }
}
