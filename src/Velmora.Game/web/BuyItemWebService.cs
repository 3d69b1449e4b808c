/*
 * Sends a purchase's item id, type name and coin balance to the server, keeping the latest
 * successful answer.
 */
using System.Globalization;
using Velmora.Game.Core;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;

namespace Velmora.Game.Web;

/// <summary>Reports a sticker pack or character bought with coins; the item stays unlocked whatever the answer.</summary>
public sealed class BuyItemWebService(WebContext context)
{
    public static BuyItemResult result = new();

    /// <summary>
    /// The balance is read during this call, so deducting the price beforehand changes what is
    /// reported.
    /// </summary>
    public void BuyItem(EnumHelpers.ItemType itemType, int itemId)
    {
        var game = WebContext.Game;
        if (game is null) return;
        var input = new BuyItemInput
        {
            LastCoins = game.player.CoinCount,
            ItemId = itemId.ToString(CultureInfo.InvariantCulture),
            Type = itemType.ToString(),
        };
        context.Send<BuyItemResult>(input, WebServiceRepository.WebServiceName.BuyItem, answer =>
        {
            // An error or failed answer leaves the previous result in place.
            if (answer.IsOk) result = answer.Result!;
        });
    }
}
