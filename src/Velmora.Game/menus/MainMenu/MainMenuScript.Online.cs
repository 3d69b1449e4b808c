using Velmora.Game.Core;
using Velmora.Game.Core.Progress;
using Velmora.Game.Menus.Popups;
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
        int wait = ++_onlineWait;
        _onlineWaitOpen = true;
        context.Services.Server.GetInitialData(true, outcome =>
        {
            // on success the data's own handling calls back here; a wait the player ended with Escape offers no retry
            if (IsDestroyed || wait != _onlineWait) return;
            _onlineWaitOpen = false;
            if (outcome.Succeeded) return;
            loadingPanel.Active = false;
            // the answer's own handling has usually said why in its message box: the retry goes there
            if (SorryPopup.instance is { IsShown: true } sorry) sorry.OfferRetry(LoadOnlineMode);
            else messagePanel.Show(MainMenuStrings.ServerUnreachable, retry: LoadOnlineMode);
        });
    }

    /// <summary>Counts the online button's waits; Escape moves it on, so the answer of an abandoned wait is dropped.</summary>
    private int _onlineWait;
    private bool _onlineWaitOpen;

    /// <summary>The online button's wait is on: its data, when they come, open the online mode.</summary>
    public bool WaitsForOnline => _onlineWaitOpen;

    /// <summary>Escape during the online button's wait: the spinner goes, and a late answer opens and says nothing.</summary>
    private bool EndOnlineWait()
    {
        if (!_onlineWaitOpen) return false;
        _onlineWaitOpen = false;
        _onlineWait++;
        loadingPanel.Active = false;
        return true;
    }
}
