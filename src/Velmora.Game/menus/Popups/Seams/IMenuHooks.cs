namespace Velmora.Game.Menus.Popups;

/// <summary>What the popups ask of the scene's menu and tutorial.</summary>
public interface IMenuHooks
{
    /// <summary>True while the main-menu tutorial is running; presents wait until it is over.</summary>
    bool IsMenuTutorialRunning { get; }

    /// <summary>Lights or dims the shop button by whether the daily gift is due.</summary>
    void SetShopButtonState();

    /// <summary>Opens the referral-code entry popup of the account screens.</summary>
    void ShowReferralEntryPopup();

    /// <summary>Shows or hides the gameplay scene's video button.</summary>
    void EnableVideoButton(bool isActive);
}
