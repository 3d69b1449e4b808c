namespace Velmora.Game.Menus.Popups;

/// <summary>For a scene without a menu or tutorial to tell.</summary>
public sealed class NoMenuHooks : IMenuHooks
{
    public bool IsMenuTutorialRunning => false;
    public void SetShopButtonState() { }
    public void ShowReferralEntryPopup() { }
    public void EnableVideoButton(bool isActive) { }
}
