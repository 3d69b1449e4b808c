using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.Story;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// The letter-swipe scene's partners from the menus: the level list it carries, the story overlay and the season
/// banner. The tutorial, rewarded video and the store page are not built yet and stay silent.
/// </summary>
public sealed class CookieMenus(SceneContext context) : ICookieCollaborators
{
    public int? SelectedLevelNumber() =>
        GameManager.instance is { selectedLevelNumber: > 0 } manager ? manager.selectedLevelNumber - 1 : null;

    public void AddOverlays(Node canvas, ILevelSelectGameplay gameplay)
    {
        var levels = LevelSelectPanel.Create(canvas, context);
        levels.gameplay = gameplay;
        StoryTeller.Create(canvas, context);
        SeasonCanvas.Create(canvas, context);
    }

    public void CheckForStory(int levelNumber) => StoryTeller.instance?.CheckForStory(levelNumber);

    public void ShowSeasonStart(int levelNumber) => SeasonCanvas.instance?.ShowSeasonStart(levelNumber);

    public bool ShowLevelList(bool unlockLastLevel)
    {
        if (LevelSelectManager.instance is not { } levels) return false;
        levels.unlockLastLevel = unlockLastLevel;
        levels.OpenLevelSelectPanel();
        return true;
    }

    public void HideTutorialPanel() { }
    public void CheckForCookieTutorialLoadLevel(CookieLevel level) { }
    public void ShowFirstTimeDummyAnswerTut() { }
    public void HideHintHand() { }
    public void RequestRewardedVideo() { }
    public void OpenStorePage() { }

    public bool HandleBack() =>
        StoryTeller.instance?.HandleBack() == true || LevelSelectManager.instance?.HandleBack() == true;
}
