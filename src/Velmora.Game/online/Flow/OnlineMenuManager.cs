using Velmora.Engine.Nodes;
using Velmora.Engine.Scenes;
using Velmora.Game.Core;

namespace Velmora.Game.Online.Flow;

/// <summary>
/// Shows one screen of the online mode at a time and leaves the mode. The gameplay screen belongs to the match
/// itself: the scene hands its node in and listens to <see cref="MatchStarting"/> and <see cref="LeavingOnline"/>.
/// </summary>
public sealed class OnlineMenuManager(SceneManager scenes) : InstanceComponent<OnlineMenuManager>
{
    public Node initialLoadingMenu = null!, characterSelectMenu = null!, opponentFinderMenu = null!, beforeAfterMatchMenu = null!;
    /// <summary>The match screen, given by the scene; while none is given the match runs on whatever the scene shows.</summary>
    public Node? gameplayMenu;
    public Node onlineMenuCanvas = null!;
    public Node wheelOfFortune = null!;
    public Node loading = null!;
    /// <summary>The screens' coin counter; the match screen shows its own in its place.</summary>
    public Node? coinBox;
    /// <summary>False from the moment an opponent is accepted until the after-match screen: leaving then forfeits.</summary>
    public bool canLoseFocus = true;

    /// <summary>Set when the player left a match; the main menu's popups act on it.</summary>
    public Menus.Popups.PopupNotices? notices;

    /// <summary>The countdown ended: start the match (the gameplay's StartPlaying(−1)).</summary>
    public event Action? MatchStarting;

    /// <summary>The mode is being left: stop dragging and the gameplay's and opponent's timed sequences.</summary>
    public event Action? LeavingOnline;

    /// <summary>The scene has started: show the screens and open on the match type.</summary>
    public void StartFlow()
    {
        TurnOnMenu();
        GoToInitialOnlineLoadingMenu();
    }

    public void GoToInitialOnlineLoadingMenu()
    {
        Show(initialLoadingMenu);
        InitialOnlineLoadingMenu.instance?.Shown();
    }

    public void GoToCharacterSelectMenu()
    {
        Show(characterSelectMenu);
        CharacterSelectManager.instance?.Shown();
    }

    public void GoToOpponentFinderMenu()
    {
        Show(opponentFinderMenu);
        OpponentFinderMenu.instance?.Shown();
    }

    public void GoToBeforeAfterMatchMenu()
    {
        StickerPackContainer.instance?.ClearAutoSticker();
        Show(beforeAfterMatchMenu);
        BeforeAfterMatchMenu.instance?.Shown();
    }

    public void GoToGameplayMenu()
    {
        StickerPackContainer.instance?.StopStickerSequences();
        Show(gameplayMenu);
        MatchStarting?.Invoke();
    }

    public void TurnOnMenu() => onlineMenuCanvas.Active = true;
    public void TurnOffMenu() => onlineMenuCanvas.Active = false;

    public void ShowWheelOfFortune()
    {
        wheelOfFortune.Active = true;
        OnlineWheelOfChance.instance?.Shown();
    }

    public void HideWheelOfFortune() => OnlineWheelOfChance.instance?.HideWheel();

    public void ShowLoading() => loading.Active = true;
    public void HideLoading() => loading.Active = false;

    public void ReturnToHome()
    {
        LeavingOnline?.Invoke();
        scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    /// <summary>The application lost or regained focus; losing it during a match forfeits the match.</summary>
    public void OnApplicationFocus(bool focused)
    {
        if (focused || canLoseFocus) return;
        if (notices is not null) notices.hasLostFocus = true;
        ReturnToHome();
    }

    private void Show(Node? screen)
    {
        if (coinBox is not null) coinBox.Active = screen is null || !ReferenceEquals(screen, gameplayMenu);
        foreach (var menu in new[] { initialLoadingMenu, characterSelectMenu, opponentFinderMenu, beforeAfterMatchMenu, gameplayMenu })
            if (menu is not null) menu.Active = ReferenceEquals(menu, screen);
    }
}
