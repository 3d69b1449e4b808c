using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Popups;
using Velmora.Game.Menus.Tutorial;

namespace Velmora.Game.Core.Wiring;

/// <summary>The popups' view of the main menu and its tutorial.</summary>
public sealed class MenuPopupHooks : IMenuHooks
{
    public bool IsMenuTutorialRunning => TutorialScript.instance is { IsDestroyed: false, HoldsPresents: true };

    /// <summary>Also sends a waiting spider away once the gift has been taken from the free-coins list.</summary>
    public void SetShopButtonState()
    {
        MainMenuScript.instance?.SetShopButtonState();
        if (SpiderScript.instance is { IsDestroyed: false } spider && spider.spider.Active && !spider.IsSpideyTime()) spider.HideSpider();
    }

    public void ShowReferralEntryPopup() => MainMenuScript.instance?.Links.ShowReferralEntry();

    public void EnableVideoButton(bool isActive) { }
}
