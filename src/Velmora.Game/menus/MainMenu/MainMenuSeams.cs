using Velmora.Engine.Nodes;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>The level list shown over the mode-select screen; it opens for <c>GameManager.selectedMode</c>.</summary>
public interface IMenuLevelSelect
{
    bool IsShown { get; }
    void Show();
    void Hide();
}

/// <summary>
/// The menu's ways into screens that live elsewhere: account popups, the leaderboard, the daily gift, the
/// tutorial, the store page, the server's last answers. Each has an offline behaviour until it is connected.
/// </summary>
public interface IMenuLinks
{
    /// <summary>The sign-up popup (login popup hidden); <paramref name="thenLeaderboard"/> leads on to the leaderboard after sign-up.</summary>
    void ShowSignUp(bool thenLeaderboard);

    void ShowLeaderboard();

    void ShowReferralEntry();

    /// <summary>True when the daily gift is due.</summary>
    bool IsDailyGiftDue();

    /// <summary>Opens the daily gift on the shop tab.</summary>
    void ShowDailyGift(bool fromButton);

    void ShowShop();

    void CheckForTutorialMainMenu();

    void CheckForDonutLevelsCombinedAlert();

    /// <summary>Opens the game's page in the store for rating.</summary>
    void OpenStorePage();

    /// <summary>True when the initial data of the server have arrived (their message is not empty).</summary>
    bool HasInitialData();

    /// <summary>The player's standing from the last leaderboard answer, or null when there is none.</summary>
    LeaderboardStanding? LastStanding();
}

/// <summary>How the main menu reaches what other screens provide; each missing one falls back to an offline behaviour.</summary>
public sealed class MainMenuSeams
{
    /// <summary>
    /// Adds the level list to the menu's canvas (given) and returns it; it must sit above the mode-select screen.
    /// Without one an unlocked mode opens its play scene directly.
    /// </summary>
    public Func<Node, IMenuLevelSelect>? CreateLevelSelect { get; init; }

    /// <summary>Without links the features that need the server say they are not available offline.</summary>
    public IMenuLinks? Links { get; init; }

    /// <summary>
    /// Adds the daily gift to the shop tab (given; its y points up, see <see cref="TabSpace"/>), over the tab's own art.
    /// </summary>
    public Action<Node>? AddToShopTab { get; init; }

    /// <summary>Adds what sits over the whole menu (the popups) to its canvas, after everything else.</summary>
    public Action<Node>? AddOverlays { get; init; }

    /// <summary>Closes the topmost overlay on the back key; true when something closed, so the menu does nothing more.</summary>
    public Func<bool>? CloseOverlayOnBack { get; init; }
}
