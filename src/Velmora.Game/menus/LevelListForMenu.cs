using System.Numerics;
using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Core.Ui;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Story;

namespace Velmora.Game.Menus;

/// <summary>
/// The menu's view of the level list and the story overlay above it: the story list is a level list too, and an
/// episode playing over it is the first thing the back key closes. Both are built the first time the player opens
/// the list, not with the menu, which then opens in a fraction of the time; until then nothing of them is shown.
/// </summary>
public sealed class LevelListForMenu(Func<LevelSelectManager> build) : IMenuLevelSelect
{
    private LevelSelectManager? _levels;

    /// <summary>Whether the list has been built (the player has opened it once).</summary>
    public bool IsBuilt => _levels is not null;

    public bool IsShown => _levels is { IsOpen: true } || (IsBuilt && StoryTeller.instance?.isActive == true);

    public void Show() => (_levels ??= build()).OpenLevelSelectPanel();

    public void Hide()
    {
        if (_levels is null) return;
        if (StoryTeller.instance?.HandleBack() == true) return;
        _levels.HandleBack();
    }

    /// <summary>
    /// Keeps the place of the level list and then the story overlay (so an episode plays over the list) in the
    /// menu's canvas, to be built there when first shown.
    /// </summary>
    public static LevelListForMenu Create(Node canvas, SceneContext context)
    {
        // the slot holds the drawing order: the list comes out under the popups added after it
        var slot = UiKit.Child(canvas, "LevelList", Vector2.Zero);
        return new LevelListForMenu(() =>
        {
            var levels = LevelSelectPanel.Create(slot, context);
            StoryTeller.Create(slot, context);
            return levels;
        });
    }
}
