using Velmora.Game.Core.Profile;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using static Velmora.Web.Helpers.VelmoraEnums;

namespace Velmora.Game.Web;

/// <summary>The three leaderboards and the player's standing; sent with the player's progress.</summary>
public sealed class LeaderboardWebServices(WebContext context)
{
    public static SendDataResult result = new();

    /// <summary>A failure changes nothing: the leaderboard screen keeps its loading text.</summary>
    public void GetLeaderboard()
    {
        var game = WebContext.Game;
        if (game is null) return;
        var input = new SendDataInput
        {
            LastCoins = game.player.CoinCount,
            IsLeaderboard = true,
            LastStages = game.GetLastStagesIds(),
            ClientCode = game.CheckClientCode(),
            StoryEpisodeNumber = game.Services.Preferences.GetInt(PreferenceKeys.CurrentEpisode),
        };
        context.Send<SendDataResult>(input, WebServiceRepository.WebServiceName.SendData, answer =>
        {
            var g = WebContext.Game;
            if (g is null || !answer.IsOk) return;
            if (answer.Says(MessageType.NewClientCode)) { g.ResetGame(); return; }
            result = answer.Result!;
            g.player.VelmoraCount = result.Cookies;
            g.SavePlayer();
            context.Screens.LeaderboardArrived(result);
        });
    }
}
