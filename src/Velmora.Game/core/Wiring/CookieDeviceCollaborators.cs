using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Core.Content;
using Velmora.Game.Device.Ads;
using Velmora.Game.Device.Intents;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Modes.Cookie;

namespace Velmora.Game.Core.Wiring;

/// <summary>
/// The letter-swipe scene's partners with the device added: the ask-a-friend button beside the ring, the rewarded
/// video fetched at each level start and the store page of its rating prompt; everything else goes to <paramref name="inner"/>.
/// </summary>
public sealed class CookieDeviceCollaborators(ICookieCollaborators inner, SceneContext context) : ICookieCollaborators
{
    public static readonly Vector2 AskFriendPosition = new(960f, 1560f);
    /// <summary>The scene's hint and shuffle buttons; the share button joins them, under every panel.</summary>
    public const string BelowNode = "Helps";

    public void AddOverlays(Node canvas, ILevelSelectGameplay gameplay)
    {
        LevelShareButton.Add(canvas, context, AskFriendPosition, BelowNode);
        inner.AddOverlays(canvas, gameplay);
    }

    /// <summary>Each level start fetches a video for its finish popup, unless one is held already.</summary>
    public void RequestRewardedVideo() => TapsellManager.instance?.LoadAd();

    public void OpenStorePage() => IntentManager.instance?.RateGame();

    public int? SelectedLevelNumber() => inner.SelectedLevelNumber();
    public void CheckForStory(int levelNumber) => inner.CheckForStory(levelNumber);
    public void ShowSeasonStart(int levelNumber) => inner.ShowSeasonStart(levelNumber);
    public void HideTutorialPanel() => inner.HideTutorialPanel();
    public void CheckForCookieTutorialLoadLevel(CookieLevel level) => inner.CheckForCookieTutorialLoadLevel(level);
    public void ShowFirstTimeDummyAnswerTut() => inner.ShowFirstTimeDummyAnswerTut();
    public void HideHintHand() => inner.HideHintHand();
    public bool ShowLevelList(bool unlockLastLevel) => inner.ShowLevelList(unlockLastLevel);
    public bool HandleBack() => inner.HandleBack();
}
