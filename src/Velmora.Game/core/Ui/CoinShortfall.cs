using System.Globalization;

namespace Velmora.Game.Core.Ui;

/// <summary>
/// What the player is told when coins run short for a hint, a mode or an item, and which ways to more coins the
/// screen can offer: the rewarded video when one is held, the free-coins list where the screen has it.
/// </summary>
public sealed record CoinShortfall(int Price, int Coins, bool VideoAvailable, bool FreeCoinsListAvailable)
{
    public string Message => string.Format(CultureInfo.InvariantCulture, CoinShortfallStrings.Need, Price, Coins);

    public bool OffersVideo => VideoAvailable;

    public bool OffersFreeCoinsList => FreeCoinsListAvailable;

    /// <summary>Where no button leads to more coins, the line says where they are.</summary>
    public string Advice => FreeCoinsListAvailable ? "" : CoinShortfallStrings.FreeCoinsInMenu;
}
