namespace Velmora.Game.Menus.Popups;

/// <summary>Offline: a typed code goes nowhere.</summary>
public sealed class NoGiftCodeService : IGiftCodeService
{
    public void RedeemCode(string code) { }
}
