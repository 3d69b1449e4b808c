namespace Velmora.Game.Menus.Popups;

/// <summary>Sends a typed gift code to the server; its answer pays through the claim popup.</summary>
public interface IGiftCodeService
{
    void RedeemCode(string code);
}
