using Velmora.Engine.Nodes;
using Velmora.Game.Core.Content;
using Velmora.Game.Menus.LevelSelect;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// What the letter-swipe scene asks of screens that live outside it: the story overlay, the season banner, the
/// tutorial, the level list, rewarded video and the store page.
/// </summary>
public interface ICookieCollaborators
{
    /// <summary>The zero-based level picked in the level list; null opens the frontier level.</summary>
    int? SelectedLevelNumber();

    /// <summary>Builds the overlays the scene carries (level list, story, season banner) above its own canvas.</summary>
    void AddOverlays(Node canvas, ILevelSelectGameplay gameplay);

    /// <summary>The story overlay plays its episode before every eighth new level.</summary>
    void CheckForStory(int levelNumber);

    void ShowSeasonStart(int levelNumber);

    void HideTutorialPanel();

    void CheckForCookieTutorialLoadLevel(CookieLevel level);

    void ShowFirstTimeDummyAnswerTut();

    void HideHintHand();

    /// <summary>Shows the level list with its new current level marked; false when there is none here.</summary>
    bool ShowLevelList(bool unlockLastLevel);

    void RequestRewardedVideo();

    /// <summary>The back key, offered first to the overlays (story, level list); true when one of them took it.</summary>
    bool HandleBack();

    void OpenStorePage();
}

/// <summary>Used until the other screens are wired in: none of them shows; the next level opens in place.</summary>
public sealed class QuietCookieCollaborators : ICookieCollaborators
{
    public int? SelectedLevelNumber() => null;
    public void AddOverlays(Node canvas, ILevelSelectGameplay gameplay) { }
    public void CheckForStory(int levelNumber) { }
    public void ShowSeasonStart(int levelNumber) { }
    public void HideTutorialPanel() { }
    public void CheckForCookieTutorialLoadLevel(CookieLevel level) { }
    public void ShowFirstTimeDummyAnswerTut() { }
    public void HideHintHand() { }
    public bool ShowLevelList(bool unlockLastLevel) => false;
    public void RequestRewardedVideo() { }
    public void OpenStorePage() { }
    public bool HandleBack() => false;
}
