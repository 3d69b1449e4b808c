using Velmora.Game.Core.Content;

namespace Velmora.Game.Modes.Cookie;

/// <summary>
/// What the letter-swipe scene asks of screens that live outside it: the story overlay, the season banner, the
/// praise banner, the tutorial, the level list, the level-finish popup, rewarded video and the store page.
/// </summary>
public interface ICookieCollaborators
{
    /// <summary>The story overlay plays its episode before every eighth new level.</summary>
    void CheckForStory(int levelNumber);

    void ShowSeasonStart(int levelNumber);

    /// <summary>The praise banner of the <paramref name="index"/>-th word found; −1 is the warning banner.</summary>
    void CreateBravo(int index);

    void HideTutorialPanel();

    void CheckForCookieTutorialLoadLevel(CookieLevel level);

    void ShowFirstTimeDummyAnswerTut();

    void HideHintHand();

    /// <summary>Shows the level-finish popup; false when there is none and the scene shows its own card.</summary>
    bool ShowLevelFinish(CookieGameplayScripts gameplay);

    /// <summary>Shows the level list with its new current level marked; false when there is none here.</summary>
    bool ShowLevelList(bool unlockLastLevel);

    void RequestRewardedVideo();

    void OpenStorePage();
}

/// <summary>Used until the other screens are wired in: none of them shows, the scene's own finish card does.</summary>
public sealed class QuietCookieCollaborators : ICookieCollaborators
{
    public void CheckForStory(int levelNumber) { }
    public void ShowSeasonStart(int levelNumber) { }
    public void CreateBravo(int index) { }
    public void HideTutorialPanel() { }
    public void CheckForCookieTutorialLoadLevel(CookieLevel level) { }
    public void ShowFirstTimeDummyAnswerTut() { }
    public void HideHintHand() { }
    public bool ShowLevelFinish(CookieGameplayScripts gameplay) => false;
    public bool ShowLevelList(bool unlockLastLevel) => false;
    public void RequestRewardedVideo() { }
    public void OpenStorePage() { }
}
