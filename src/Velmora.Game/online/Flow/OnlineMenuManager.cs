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

    /// <summary>The buy popup the character and sticker screens share.</summary>
    public PromptBuyItemPopup? buyPopup;
    /// <summary>The character screen's hair picker and what closes it.</summary>
    public Node? avatarPicker;
    public Action closeAvatarPicker = () => { };
    /// <summary>The guide's own use of the back key, asked first.</summary>
    public Func<bool> tutorialBack = () => false;
    /// <summary>Drops the match's word spelled and not sent yet; true when there was one.</summary>
    public Func<bool> cancelUnsentWord = () => false;
    /// <summary>Quits the game (a window closed mid-match, once confirmed).</summary>
    public Action quit = () => { };

    private OnlineScreen _screen = OnlineScreen.MatchType;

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

    /// <summary>The back key (Escape), on whichever online screen is in front.</summary>
    public void HandleBack()
    {
        if (tutorialBack() || Menus.WordBook.LevelReviewPanel.CloseOnBack()) return;
        var popups = OnlineMenuPopupManager.instance;
        // a word spelled on the ring and not sent yet goes first
        if (_screen == OnlineScreen.Gameplay && popups?.leaveMatch.IsShown != true
            && cancelUnsentWord()) return;
        switch (OnlineBackRules.Step(BackState(popups)))
        {
            case OnlineBackStep.StayInMatch:
                popups?.leaveMatch.Stay();
                break;
            case OnlineBackStep.ClosePopup:
                if (buyPopup is { IsShown: true } buy) buy.Cancel();
                else if (avatarPicker is { ActiveInHierarchy: true }) closeAvatarPicker();
                else popups?.CloseOnBack();
                break;
            case OnlineBackStep.CloseWheel:
                HideWheelOfFortune();
                break;
            case OnlineBackStep.AskToLeave:
                AskToLeave();
                break;
            case OnlineBackStep.ToMatchType:
                if (InitialOnlineLoadingMenu.instance is { } matchTypes) matchTypes.isFirstTime = true;
                GoToInitialOnlineLoadingMenu();
                break;
            case OnlineBackStep.ClaimPrize:
                BeforeAfterMatchMenu.instance?.GetPrize();
                break;
            case OnlineBackStep.ToMainMenu:
                ReturnToHome();
                break;
        }
    }

    /// <summary>The match screen's back button: during a match ask first, after it leave.</summary>
    public void AskToLeave()
    {
        if (canLoseFocus)
        {
            ReturnToHome();
            return;
        }
        OnlineMenuPopupManager.instance?.leaveMatch.Show(closingWindow: false, ReturnToHome);
    }

    /// <summary>
    /// The player closed the window. Mid-match the game asks first; confirming, or closing again, quits and
    /// forfeits the match as leaving the app does.
    /// </summary>
    public bool MayCloseWindow()
    {
        var question = OnlineMenuPopupManager.instance?.leaveMatch;
        if (OnlineBackRules.MayCloseWindow(!canLoseFocus, question is { IsShown: true, ForClosing: true }) || question is null)
        {
            if (!canLoseFocus) LeavingOnline?.Invoke();
            return true;
        }
        question.Show(closingWindow: true, () =>
        {
            LeavingOnline?.Invoke();
            quit();
        });
        return false;
    }

    private OnlineBackState BackState(OnlineMenuPopupManager? popups) => new(
        _screen,
        MatchUnderway: !canLoseFocus,
        LeaveQuestionShown: popups?.leaveMatch.IsShown == true,
        PopupShown: buyPopup is { IsShown: true } || avatarPicker is { ActiveInHierarchy: true } || popups?.AnyShown == true,
        WheelShown: OnlineWheelOfChance.instance?.isWheelShown == true,
        Waiting: loading.Active || (_screen == OnlineScreen.MatchType && InitialOnlineLoadingMenu.instance?.loadingPanel.Active == true),
        PrizeUnclaimed: _screen == OnlineScreen.BeforeAfter && BeforeAfterMatchMenu.instance?.claimPrizeButton.Node.Active == true);

    private OnlineScreen ScreenOf(Node? screen) =>
        ReferenceEquals(screen, characterSelectMenu) ? OnlineScreen.Characters
        : ReferenceEquals(screen, opponentFinderMenu) ? OnlineScreen.OpponentFinder
        : ReferenceEquals(screen, beforeAfterMatchMenu) ? OnlineScreen.BeforeAfter
        : screen is not null && ReferenceEquals(screen, gameplayMenu) ? OnlineScreen.Gameplay
        : OnlineScreen.MatchType;

    private void Show(Node? screen)
    {
        _screen = ScreenOf(screen);
        if (coinBox is not null) coinBox.Active = screen is null || !ReferenceEquals(screen, gameplayMenu);
        foreach (var menu in new[] { initialLoadingMenu, characterSelectMenu, opponentFinderMenu, beforeAfterMatchMenu, gameplayMenu })
            if (menu is not null) menu.Active = ReferenceEquals(menu, screen);
    }
}
