using System.Globalization;
using Velmora.Web.Helpers;

namespace Velmora.Game.Online.Flow;

/// <summary>Which characters and sticker packs the player may use, and what buying one does to the owned list.</summary>
public static class ItemOwnership
{
    /// <summary>A free character (price 0) is never locked; any other is locked unless the owned list names it.</summary>
    public static bool IsCharacterLocked(int characterIndex, int price, string? ownedCharacters) =>
        price != 0 && !TextList.Contains(ownedCharacters, characterIndex);

    /// <summary>Packs numbered 0 and below are free; any other is locked unless the owned list names it.</summary>
    public static bool IsPackLocked(int packIndex, string? ownedPacks) =>
        packIndex > 0 && !TextList.Contains(ownedPacks, packIndex);

    public static bool CanBuy(int coins, int price) => price >= 0 && coins >= price;

    /// <summary>The owned list with <paramref name="item"/> added once ("0;3;" + 5 → "0;3;5;").</summary>
    public static string Append(string? owned, int item) =>
        TextList.Contains(owned, item) ? owned! : (owned ?? "") + item.ToString(CultureInfo.InvariantCulture) + ";";
}
