using Velmora.Game.Core;

namespace Velmora.Game.Menus.Popups;

/// <summary>For a scene without a coin counter: the coins still reach the profile, with the coin sound.</summary>
public sealed class DirectCoinBox : ICoinBox
{
    public void IncrementCoins(int coins)
    {
        if (GameManager.instance is not { } manager) return;
        manager.PlayGetCoinClip();
        manager.player.CoinCount += coins;
        manager.SetUiElements();
        manager.SavePlayer();
    }
}
