using Velmora.Engine.Scenes;
using Velmora.Game.Core;
using Velmora.Game.Modes.Cookie;
using Velmora.Game.Modes.Tiles;
using Velmora.Game.Modes.Tiles.LevelFinish;

namespace Velmora.Game.Device.Ads;

/// <summary>
/// The ad managers' reach into the running scenes: the level-end popup through its <c>instance</c>, and the
/// screens that are wired in by the host through the optional actions below.
/// </summary>
public sealed class GameRewardedVideoScenes(SceneManager scenes, IToastService toasts) : IRewardedVideoScenes
{
    /// <summary>The Cookie scene's video button (hidden after a show).</summary>
    public Action? HideCookieVideoButton { get; init; }

    /// <summary>The tile scene's video button; without it the tile screen's own is hidden.</summary>
    public Action? HideTileVideoButton { get; init; }

    /// <summary>
    /// The menu's claim popup; by default the scene's popup hub. Without either the reward is paid straight away and
    /// toasted, never lost.
    /// </summary>
    public Action<int, string>? OpenClaimPopup { get; init; }

    public string ActiveScene => scenes.ActiveScene?.Name ?? "";

    public void EnableFinishButtons(bool isActive) => LevelFinishPopup.instance?.EnableButtons(isActive);

    public void HideGameplayVideoButton()
    {
        var hide = ActiveScene == SceneNames.CookieMode ? HideCookieVideoButton : HideTileVideoButton;
        if (hide is not null)
        {
            hide();
            return;
        }
        if (ActiveScene == SceneNames.CookieMode) SharedCookieScripts.instance?.EnableVideoButton(false);
        else GeneralGameplayScripts.instance?.EnableVideoButton(false);
    }

    public void DoublePrize()
    {
        // a video watched mid-level, offered when coins ran short for a hint, pays the menu's reward
        if (LevelFinishPopup.instance is { IsDestroyed: false, IsShown: true } popup) popup.DoublePrize();
        else OpenVideoRewardClaim(AdStrings.MenuRewardCoins, AdStrings.MenuRewardText);
    }

    public void OpenVideoRewardClaim(int coins, string text)
    {
        if (OpenClaimPopup is not null)
        {
            OpenClaimPopup(coins, text);
            return;
        }
        if (Velmora.Game.Menus.Popups.PopupManager.instance is { IsDestroyed: false } popups)
        {
            popups.ShowClaimPrize(coins, text);
            return;
        }
        if (GameManager.instance is not { } manager) return;
        manager.player.CoinCount += coins;
        manager.SavePlayer();
        manager.SetUiElements();
        toasts.Show(text.Trim());
    }
}
