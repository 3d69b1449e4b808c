using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Modes.Tiles.LevelFinish;
using Velmora.Game.Online;
using Velmora.Game.Online.Flow;

namespace Velmora.Game.Menus.Tutorial;

/// <summary>The level-end popup's tutorial side, answered by the scene's guide.</summary>
public sealed class TutorialFinishHooks : ITutorialHooks
{
    public IReadOnlyCollection<int> tutorialLevelNumbers => TutorialScript.instance?.tutorialLevelNumbers ?? TutorialLevels.Numbers;

    public void CheckForTutorialLevelFinish(GeneralLevel level) => TutorialScript.instance?.CheckForTutorialLevelFinish(level);

    public void CheckForTutorialCookieLevelFinish(CookieLevel level) => TutorialScript.instance?.CheckForTutorialCookieLevelFinish(level);
}

/// <summary>
/// The letter-swipe scene's partners with the guide added: it is built over the other overlays, takes the back key
/// first, and answers the tutorial calls; everything else goes to <paramref name="inner"/>.
/// </summary>
public sealed class TutorialCookieCollaborators(ICookieCollaborators inner, SceneContext context) : ICookieCollaborators
{
    public int? SelectedLevelNumber() => inner.SelectedLevelNumber();

    public void AddOverlays(Node canvas, ILevelSelectGameplay gameplay)
    {
        inner.AddOverlays(canvas, gameplay);
        TutorialScript.Create(canvas, context,
            TutorialTargetSets.Cookie(() => context.Host.Scenes.ActiveScene?.Camera, gameplay as CookieGameplayScripts));
    }

    public void CheckForStory(int levelNumber) => inner.CheckForStory(levelNumber);

    public void ShowSeasonStart(int levelNumber) => inner.ShowSeasonStart(levelNumber);

    public void HideTutorialPanel() => TutorialScript.instance?.HideTutorialPanel();

    public void CheckForCookieTutorialLoadLevel(CookieLevel level) => TutorialScript.instance?.CheckForCookieTutorialLoadLevel(level);

    public void ShowFirstTimeDummyAnswerTut() => TutorialScript.instance?.ShowFirstTimeDummyAnswerTut();

    public void HideHintHand() => TutorialScript.instance?.HideHintHand();

    public bool ShowLevelList(bool unlockLastLevel) => inner.ShowLevelList(unlockLastLevel);

    public void RequestRewardedVideo() => inner.RequestRewardedVideo();

    public bool HandleBack() => TutorialScript.instance?.HandleBack() == true || inner.HandleBack();

    public void OpenStorePage() => inner.OpenStorePage();
}

/// <summary>The main menu's links with the guide answering the two tutorial calls; the rest go to <paramref name="inner"/>.</summary>
public sealed class TutorialMenuLinks(IMenuLinks inner) : IMenuLinks
{
    /// <summary>Builds the guide over the menu; call it after the menu's other overlays.</summary>
    public static TutorialScript AddTutorial(Node canvas, SceneContext context) =>
        TutorialScript.Create(canvas, context, TutorialTargetSets.MainMenu());

    /// <summary>The back key closes the guide's step first.</summary>
    public static bool CloseOnBack() => TutorialScript.instance?.HandleBack() == true;

    public void CheckForTutorialMainMenu() => TutorialScript.instance?.CheckForTutorialMainMenu();

    public void CheckForDonutLevelsCombinedAlert() => TutorialScript.instance?.CheckForDonutLevelsCombinedAlert();

    public void ShowSignUp(bool thenLeaderboard) => inner.ShowSignUp(thenLeaderboard);
    public void ShowLeaderboard() => inner.ShowLeaderboard();
    public void ShowReferralEntry() => inner.ShowReferralEntry();
    public bool IsDailyGiftDue() => inner.IsDailyGiftDue();
    public void ShowDailyGift(bool fromButton) => inner.ShowDailyGift(fromButton);
    public void ShowShop() => inner.ShowShop();
    public void OpenStorePage() => inner.OpenStorePage();
    public bool HasInitialData() => inner.HasInitialData();
    public LeaderboardStanding? LastStanding() => inner.LastStanding();
}

/// <summary>Adds the guide to a tile-mode scene's hooks: built over its overlays, told of every level start.</summary>
public static class TutorialTileHooks
{
    public static TileModeHooks With(TileModeHooks hooks, SceneContext context)
    {
        var overlays = hooks.AddOverlays;
        hooks.AddOverlays = canvas =>
        {
            overlays?.Invoke(canvas);
            TutorialScript.Create(canvas, context, TutorialTargetSets.Tiles(() => context.Host.Scenes.ActiveScene?.Camera));
        };
        var loadLevel = hooks.CheckForTutorialLoadLevel;
        hooks.CheckForTutorialLoadLevel = level =>
        {
            loadLevel?.Invoke(level);
            TutorialScript.instance?.CheckForTutorialLoadLevel(level);
        };
        return hooks;
    }
}

/// <summary>
/// The duel scene with the guide: the online screens with their tutorial steps, and the guide built over them.
/// </summary>
public sealed class TutorialOnlineHooks : IOnlineTutorialHooks
{
    /// <param name="connection">The check before each match; by default a real one to the configured address.</param>
    /// <param name="connectivity">The opponent's checks; by default real ones.</param>
    public static OnlineSceneSeams Seams(SceneContext context, IConnectionCheck? connection = null, IOnlineConnectivity? connectivity = null) => new()
    {
        Menus = new FlowMenus(context, connection, new TutorialOnlineHooks()),
        Connectivity = connectivity,
        TutorialHook = () => TutorialScript.instance?.CheckOnlineGameplayTutorial(),
        AddOverlays = canvas => TutorialScript.Create(canvas, context, TutorialTargetSets.Online()),
    };

    public void ModeSelect() => TutorialScript.instance?.CheckOnlineModeSelectTutorial();
    public void CharacterSelect() => TutorialScript.instance?.CheckOnlinecharacterSelect();
    public void BeforeMatch() => TutorialScript.instance?.CheckBeforeMatchTutorial();
    public void AfterMatch() => TutorialScript.instance?.CheckAfterMatchTutorial();
    public void Wheel() => TutorialScript.instance?.CheckOnlineWheelOfChanceTutorial();
    public bool HandleBack() => TutorialScript.instance?.HandleBack() == true;
}
