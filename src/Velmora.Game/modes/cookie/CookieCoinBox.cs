using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;

namespace Velmora.Game.Modes.Cookie;

/// <summary>The scene's coin counter: adds coins, saves them and gives the counter a little jump.</summary>
public sealed class CookieCoinBox : InstanceComponent<CookieCoinBox>
{
    public void IncrementCoins(int amount)
    {
        if (GameManager.instance is not { } manager) return;
        manager.player.CoinCount += amount;
        manager.SavePlayer();
        manager.SetUiElements();
        manager.PlayGetCoinClip();
        Node.KillTweens(complete: true);
        Node.TweenPunchScale(new Vector2(0.25f), 0.4f, vibrato: 6);
    }
}
