using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Menus.Tutorial;

namespace Velmora.Game.Core.Wiring;

/// <summary>The popups' view of the main menu and its tutorial.</summary>
public sealed class MenuPopupHooks : IMenuHooks
{
    public bool IsMenuTutorialRunning => TutorialScript.instance?.isMenuTut == true;

    public void SetShopButtonState() => MainMenuScript.instance?.SetShopButtonState();

    public void ShowReferralEntryPopup() => MainMenuScript.instance?.Links.ShowReferralEntry();

    public void EnableVideoButton(bool isActive) { }
}
