using Velmora.Engine.Nodes;

namespace Velmora.Game.Menus.MainMenu;

/// <summary>Refreshes the mode-select screen each time it becomes visible: language buttons, then stars and locks.</summary>
public sealed class ModeSelectScripts : Component
{
    private bool _wasShown;

    protected override void Update(float deltaSeconds)
    {
        bool shown = Node.ActiveInHierarchy;
        if (shown && !_wasShown) Refresh();
        _wasShown = shown;
    }

    /// <summary>Called by the menu right when it shows the screen, so the first drawn frame is already current.</summary>
    public void Refresh()
    {
        _wasShown = true;
        if (MainMenuScript.instance is not { } menu) return;
        menu.SetLangButtons();
        menu.SetStars();
        menu.SetUiStarsAndProgress();
    }
}
