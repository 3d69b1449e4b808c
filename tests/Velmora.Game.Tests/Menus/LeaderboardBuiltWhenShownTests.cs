using Velmora.Game.Core.Wiring;
using Velmora.Game.Menus.Leaderboard;
using LeaderboardPopup = Velmora.Game.Menus.Leaderboard.Leaderboard;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;

namespace Velmora.Game.Tests.Menus;

/// <summary>The real menu with its real leaderboard, which it builds only when the player first asks for it.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class LeaderboardBuiltWhenShownTests : IClassFixture<SharedArt>, IDisposable
{
    private readonly MenuFixture _menu;

    public LeaderboardBuiltWhenShownTests(SharedArt shared)
    {
        LeaderboardPopup.instance = null;
        _menu = MenuFixture.WithRealScreens(shared.Art);
    }

    [Theory]
    [InlineData("menu link")]
    [InlineData("sign-up answer")]   // a sign-up begun from the leaderboard tab opens it when the server says yes
    public void The_leaderboard_is_built_when_first_shown_under_the_popups_and_holds_the_menu_swipe(string way)
    {
        var links = Assert.IsType<MenuLinks>(_menu.Menu.Links);
        var slot = _menu.Find(_menu.Scene.Canvas, "Leaderboard");
        Assert.Empty(slot.Children);
        Assert.False(links.CloseOverlayOnBack());  // the back key before it was ever shown: nothing built
        Assert.Empty(slot.Children);

        if (way == "menu link") links.ShowLeaderboard();
        else new LeaderboardWebScreen().ShowLeaderboardPopup();
        _menu.Step(1f);

        var popup = LeaderboardPopup.instance!;
        Assert.True(popup.IsShown);
        Assert.Same(slot, popup.Node.Parent);
        // drawn where it was when the menu built it: under the popups added after it
        var layers = _menu.Scene.Canvas.Children.ToList();
        Assert.True(layers.IndexOf(slot) < layers.FindIndex(n => n.Name == "Popups"));
        Assert.False(_menu.Menu.swipeMenu.IsDragEnabled);

        Assert.True(links.CloseOverlayOnBack());
        _menu.Step(1f);
        Assert.False(popup.IsShown);
        Assert.True(_menu.Menu.swipeMenu.IsDragEnabled);
    }

    public void Dispose()
    {
        _menu.Dispose();
        LeaderboardPopup.instance = null;
    }
}
