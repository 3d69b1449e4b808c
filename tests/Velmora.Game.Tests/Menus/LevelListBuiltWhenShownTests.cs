using Velmora.Game.Menus;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Story;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Menus;

/// <summary>The real menu with its real level list, which it builds only when the player first opens it.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class LevelListBuiltWhenShownTests : IClassFixture<SharedArt>, IDisposable
{
    private readonly MenuFixture _menu;
    private LevelListForMenu? _list;

    public LevelListBuiltWhenShownTests(SharedArt shared)
    {
        LevelSelectManager.instance = null;
        StoryTeller.instance = null;
        _menu = MenuFixture.WithRealScreens(shared.Art, list => _list = list);
    }

    [Fact]
    public void The_level_list_is_built_when_first_opened_under_the_popups_and_works_as_before()
    {
        var slot = _menu.Find(_menu.Scene.Canvas, "LevelList");
        _list!.Hide();  // the back key before the list was ever opened: nothing to close, nothing built
        Assert.Empty(slot.Children);
        Assert.False(_list.IsShown);
        Assert.Null(LevelSelectManager.instance);

        _menu.Menu.OnPointerDownPlay();
        _menu.Step(1f);
        _menu.Menu.SelectMode(nameof(GameplayModes.DonutMode_1));
        _menu.Step(1.5f);

        Assert.True(LevelSelectManager.instance!.IsOpen);
        Assert.True(_list.IsShown);
        Assert.Equal(["LevelSelectPanel", "StoryTeller"], slot.Children.Select(c => c.Name));
        // drawn where it was when the menu built it: under the popups added after it
        var layers = _menu.Scene.Canvas.Children.ToList();
        Assert.True(layers.IndexOf(slot) < layers.FindIndex(n => n.Name == "Leaderboard"));

        _list.Hide();
        _menu.Step(1f);
        Assert.False(LevelSelectManager.instance.IsOpen);
        Assert.False(_list.IsShown);
    }

    public void Dispose()
    {
        _menu.Dispose();
        LevelSelectManager.instance = null;
        StoryTeller.instance = null;
    }
}
