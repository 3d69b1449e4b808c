using Velmora.Engine.Hosting;
using Velmora.Game.Core.Ui;

namespace Velmora.Game.Core;

/// <summary>What every scene of the game is built with: the host that runs it, the game's services and the UI kit.</summary>
/// <param name="Quit">Closes the application (the main menu's double back press).</param>
public sealed record SceneContext(EngineHost Host, GameServices Services, UiKit Ui, Action Quit)
{
    /// <summary>The popups' notices (referral prize, first present, focus lost), kept for the whole run.</summary>
    public Menus.Popups.PopupNotices PopupNotices { get; } = new();
}
