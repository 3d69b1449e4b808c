using Velmora.Engine.Nodes;
using Velmora.Game.Core;
using Velmora.Game.Menus.LevelSelect;
using Velmora.Game.Menus.MainMenu;
using Velmora.Game.Menus.Story;

namespace Velmora.Game.Menus;

/// <summary>
/// The menu's view of the level list and the story overlay above it: the story list is a level list too, and an
/// episode playing over it is the first thing the back key closes.
/// </summary>
public sealed class LevelListForMenu(LevelSelectManager levels) : IMenuLevelSelect
{
    public bool IsShown => levels.IsOpen || StoryTeller.instance?.isActive == true;

    public void Show() => levels.OpenLevelSelectPanel();

    public void Hide()
    {
        if (StoryTeller.instance?.HandleBack() == true) return;
        levels.HandleBack();
    }

    /// <summary>Adds the level list and then the story overlay (so an episode plays over the list) to the menu's canvas.</summary>
    public static IMenuLevelSelect Create(Node canvas, SceneContext context)
    {
        var levels = LevelSelectPanel.Create(canvas, context);
        StoryTeller.Create(canvas, context);
        return new LevelListForMenu(levels);
    }
}
