/*
 * Drives the real menu screens with Tab, Enter, Space and Escape, and checks where the focus goes
 * and which scene opens. The helpers chain: PlayByKeys reaches the mode list, and
 * OpenTheDonutLevelListByKeys goes on from there to the level list. Both depend on the menu
 * standing at its home tab, so they come first in a test. The level list is held in a static
 * instance, which is cleared around each test.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Ui;
using Velmora.Game.Core;
using Velmora.Game.Core.Profile;
using Velmora.Game.Core.Ui;
using Velmora.Game.Core.Progress;
using Velmora.Game.Core.Wiring;
using Velmora.Game.Menus;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Tests.Fixtures;
using Velmora.Game.Tests.Menus.MainMenu;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Tests.Keyboard;

/// <summary>The real menu, its level list and popups played with the keyboard alone.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class MenuKeyboardTests(SharedArt shared) : IClassFixture<SharedArt>, IDisposable
{
    private readonly MenuFixture _menu = OpenMenu(shared.Art);

    /// <summary>
    /// Called from the field initializer, and xUnit builds a new class instance for each test, so
    /// every test starts with a fresh menu while the art is shared.
    /// </summary>
    private static MenuFixture OpenMenu(ArtCache art)
    {
        LevelSelectManager.instance = null;  // an earlier test's list, never torn down
        return MenuFixture.WithRealScreens(art);
    }

    private KeyDriver Keys => new(_menu.World.Host);

    private void OpenTheDonutLevelListByKeys()
    {
        PlayByKeys();
        Keys.TabTo(b => b.Node.Name == nameof(GameplayModes.DonutMode_1), "the Donut card");
        Keys.Press(Key.Enter, 1.5f);
        Assert.True(LevelSelectManager.instance!.IsOpen);
    }

    private void PlayByKeys()
    {
        Keys.TabTo(b => b.Node.Name == "Play", "the play button");
        Keys.Press(Key.Enter, 1f);
    }

    [Fact]
    public void HomeToModeToLevelListToLevel_ByKeysAlone()
    {
        OpenTheDonutLevelListByKeys();

        Keys.TabTo(b => b.Node.GetComponent<LevelTile>() is { IsCurrentLevel: true }, "the current level");
        Keys.Press(Key.Space, 0.5f);
        // The chosen level's scene is still pending here; applying it makes the active scene
        // readable as the gameplay scene.
        _menu.World.Host.Scenes.ApplyPendingLoad();

        Assert.Equal(SceneNames.Gameplay, _menu.World.Host.Scenes.ActiveScene!.Name);
        Assert.Equal(GameplayModes.DonutMode_1, _menu.Manager.selectedMode);
    }

    [Fact]
    public void Focus_ShowsOnlyAfterAKey_SkipsWhatAPopupCovers_AndHidesAtAPointerPress()
    {
        var focus = _menu.World.Host.Focus;
        Assert.Null(focus.FocusedButton);

        PlayByKeys();
        // the mode list covers the home tab: only its own buttons can take the focus now
        for (int i = 0; i < 12; i++)
        {
            // Checking after every Tab catches a covered button at the step that reaches it.
            // CoinBox is accepted by name, as it need not stand under ModeSelect.
            Keys.Press(Key.Tab);
            var focused = focus.FocusedButton!;
            Assert.True(IsUnder(focused, "ModeSelect") || focused.Node.Name == "CoinBox", focused.Node.Name);
        }

        _menu.World.Host.Input.PointerDown(new(5f, 5f));
        _menu.World.Host.Input.PointerUp(new(5f, 5f));
        Assert.Null(focus.FocusedButton);
    }

    [Fact]
    public void Escape_KeepsItsMeaning_WhileAButtonHasTheFocus()
    {
        OpenTheDonutLevelListByKeys();

        Keys.Press(Key.Escape, 1f);

        Assert.False(LevelSelectManager.instance!.IsOpen);
    }

    public void Dispose()
    {
        _menu.Dispose();
        LevelSelectManager.instance = null;
    }

    private static bool IsUnder(Button button, string name)
    {
        // The walk starts at the button's own node, so a button that bears the name itself counts
        // too. It ends past the root, whose parent is null.
        for (var n = button.Node; n is not null; n = n.Parent)
            if (n.Name == name) return true;
        return false;
    }
}
