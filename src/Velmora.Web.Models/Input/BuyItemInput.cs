namespace Velmora.Web.Models.Input;

/// <summary>Reports a sticker pack or character bought with coins.</summary>
public class BuyItemInput : BaseInput
{
    /// <summary>The item's number as decimal text.</summary>
    public string? ItemId { get; set; }
    /// <summary>Coins left after the purchase.</summary>
    public int LastCoins { get; set; }
    /// <summary>The item kind by name: "sticker" or "character" (see <see cref="Velmora.Web.Helpers.WireEnums.ItemType"/>).</summary>
    public string? Type { get; set; }
}
