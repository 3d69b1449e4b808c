using Velmora.Game.Core;
using Velmora.Game.Core.Progress;
using static Velmora.Game.Core.EnumHelpers;

namespace Velmora.Game.Menus.MainMenu;

// The online button: the entry conditions and the wait for the server's initial data.
public sealed partial class MainMenuScript
{
    public const int CookieLevelsForOnline = 10;

    /// <summary>Opens the online mode when the player may play it; also called again once the initial data arrive.</summary>
    public void LoadOnlineMode()
    {
        if (GameManager.instance is not { } manager) return;
        if (CompletedLevels.Count(manager.player, GameplayModes.CookieMode, Lang.Fa) < CookieLevelsForOnline)
        {
            messagePanel.Show(MainMenuStrings.OnlineNeedsCookieLevels);
            return;
        }
        if (!IsRegistered())
        {
            _links.ShowSignUp(thenLeaderboard: false);
            return;
        }
        if (_links.HasInitialData())
        {
            LoadScene(SceneNames.OnlineGameplay);
            return;
        }
        loadingPanel.Active = true;
        context.Services.Server.GetInitialData(true, outcome =>
        {
            if (IsDestroyed || outcome.Succeeded) return; // on success the data's own handling calls back here
            loadingPanel.Active = false;
            context.Services.Toasts.Show(MainMenuStrings.ServerUnreachable);
        });
    }
}
