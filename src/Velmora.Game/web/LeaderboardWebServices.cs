/*
 * Reports the player's progress and takes the leaderboards from the same reply. The reply handler
 * turns away failures and a client-code demand first; only then does it replace the shared static
 * result, update and save the velmora count, and notify the screens before the caller.
 */
using Velmora.Game.Core.Profile;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using static Velmora.Web.Helpers.VelmoraEnums;

namespace Velmora.Game.Web;

/// <summary>The three leaderboards and the player's standing; sent with the player's progress.</summary>
public sealed class LeaderboardWebServices(WebContext context)
{
    public static SendDataResult result = new();

    /// <summary>A failure changes nothing; <paramref name="completed"/> lets the screen tell the player it failed.</summary>
    public void GetLeaderboard(Action<ServerCallOutcome>? completed = null)
    {
        var game = WebContext.Game;
        if (game is null) { completed?.Invoke(Outcome.NoGame); return; }
        var input = new SendDataInput
        {
            LastCoins = game.player.CoinCount,
            LastCookies = game.player.VelmoraCount,
            IsLeaderboard = true,
            LastStages = game.GetLastStagesIds(),
            ClientCode = game.CheckClientCode(),
            StoryEpisodeNumber = game.Services.Preferences.GetInt(PreferenceKeys.CurrentEpisode),
        };
        context.Send<SendDataResult>(input, WebServiceRepository.WebServiceName.SendData, answer =>
        {
            // Looked up again because the game held at sending may be gone by the time the reply
            // comes.
            var g = WebContext.Game;
            if (g is null) { completed?.Invoke(Outcome.NoGame); return; }
            if (!answer.IsOk) { completed?.Invoke(Outcome.From(answer)); return; }
            // This demand arrives in a successful answer, which may carry no boards at all, so it
            // must be caught before the result is replaced.
            if (answer.Says(MessageType.NewClientCode)) { g.ResetGame(); completed?.Invoke(new ServerCallOutcome(false, answer.Message)); return; }
            result = answer.Result!;
            // Passes the count as reported at sending beside the present one, which may have
            // changed while the request was under way.
            g.player.VelmoraCount = VelmoraAnswers.Apply(g.player.VelmoraCount, input.LastCookies.Value, result.Cookies);
            g.SavePlayer();
            context.Screens.LeaderboardArrived(result);
            completed?.Invoke(Outcome.Ok);
        });
    }
}
