/*
 * Switches the main menu between the leaderboard, home and shop tabs. Tab buttons and the coin
 * box's jump to the shop both end in GoToTab, which slides the camera, restyles the three buttons
 * and then opens what the arrival calls for. SetShopButtonState shares the glow mask with it and
 * can light the mask again after GoToTab has cleared it.
 */
using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Engine.Tweening;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Menus.MainMenu;

// The three tabs and the camera that slides between them.
public sealed partial class MainMenuScript
{
    public const float ChosenTabScale = 0.8f, OtherTabScale = 0.65f;
    public const string CameraTweenId = "MainMenu.Camera";

    /// <summary>Names who registered on the server; guests carry this prefix.</summary>
    public const string GuestPrefix = "User@";

    public void LeaderBoardButtonClicked() => TabClicked(Tab.Leaderboard);
    public void HomeButtonClicked() => TabClicked(Tab.Home);
    public void ShopButtonClicked() => TabClicked(Tab.Shop);

    private void TabClicked(Tab tab)
    {
        GoToTab(TabPositions.Of(tab), tab);
        GameManager.instance?.PlayTapClip();
    }

    /// <summary>The coin box's tap: back to the tabs and over to the shop.</summary>
    public void GoToShop()
    {
        ShowMainPanel(true);
        modeSelect.Active = false;
        topStarBox.Active = false;
        levelSelect?.Hide();
        GoToTab(shopTabPosition, Tab.Shop);
    }

    public void GoToTab(Vector2 tabPosition, Tab tab)
    {
        shopGlowMask.Active = false;
        // A slide still running would pull the camera towards the earlier tab, so it is stopped by
        // its id first.
        context.Host.Tweens.Kill(CameraTweenId);
        context.Host.Tweens.Value(() => camera.Position, p => camera.Position = p, tabPosition, duration)
            .SetEase(Ease.Linear).SetId(CameraTweenId).SetLink(Node);
        currentTab = tab;

        foreach (var (button, which) in new[] { (leaderboardTabButton, Tab.Leaderboard), (homeTabButton, Tab.Home), (shopTabButton, Tab.Shop) })
        {
            bool chosen = which == tab;
            button.Node.TweenScale(chosen ? ChosenTabScale : OtherTabScale, duration).SetEase(chosen ? Ease.OutBack : Ease.OutQuad);
            // Chosen is tested first, so an open shop tab shows its on state even while a gift is
            // due; the glow can return on moving to another tab.
            if (chosen) button.ShowOn();
            else if (which == Tab.Shop) SetShopButtonState();
            else button.ShowOff();
        }

        // Passing false marks an arrival, not a tap on the gift's button; OfflineMenuLinks stays
        // silent for it.
        if (tab == Tab.Shop && context.Services.Preferences.GetString(PreferenceKeys.TutorialState) != "promptShop")
            _links.ShowDailyGift(false);
        if (tab == Tab.Leaderboard)
        {
            if (IsRegistered()) _links.ShowLeaderboard();
            else _links.ShowSignUp(thenLeaderboard: true);
        }
    }

    /// <summary>The shop button glows while the daily gift is due.</summary>
    public void SetShopButtonState()
    {
        bool due = _links.IsDailyGiftDue();
        if (due) shopTabButton.ShowGlow();
        else shopTabButton.ShowOff();
        shopGlowMask.Active = due;
    }

    /// <summary>
    /// False without a manager, a player or a name. "User@12" is a guest, while "user@12" counts as
    /// registered because the comparison is case-sensitive.
    /// </summary>
    private static bool IsRegistered() =>
        GameManager.instance?.player?.UserName is { Length: > 0 } name && !name.StartsWith(GuestPrefix, StringComparison.Ordinal);
}
