using Velmora.Game.Core.Audio;
using Velmora.Game.Core.Profile;

namespace Velmora.Game.Online;

public sealed partial class OnlineGameplayScripts
{
    /// <summary>Delivers the record of a finished match; set by the scene.</summary>
    public IMatchServer server = null!;

    /// <summary>Time is up: stop everything, note the outcome for the server and send the record.</summary>
    public void FinishMatch()
    {
        lineRendererCookie.EndDrag();
        UpdateCurrentWord([]);
        isPause = true;
        SoundManager.instance?.PlaySound(SoundManager.sounds.online_finish_sfx);
        StopAllSequences();
        opponent.StopAllSequences();
        // the bar and plate still show the final standing
        playerScoreBar.Fill = Rules.OnlineScore.PlayerShare(playerScore, opponentScore);
        context.Services.Preferences.SetBool(PreferenceKeys.Hl, !(playerScore > opponentScore));
        onlineData.OpponentScore = opponentScore;
        onlineData.HelpCount = help.Helpcount;
        server.SendData(onlineData, playerScore);
    }

    /// <summary>The opponent's checks kept failing: the match stops where it is.</summary>
    public void ConnectionLost()
    {
        StopMatch();
        connectionLost?.Invoke();
    }

    /// <summary>Shows the no-connection popup; set by the scene.</summary>
    public Action? connectionLost;
}
