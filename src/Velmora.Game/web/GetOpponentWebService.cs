using Velmora.Game.Core.Profile;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Web;

/// <summary>One online match: the opponent, the levels and the match key. The entry fee is settled on the answer.</summary>
public sealed class GetOpponentWebService(WebContext context)
{
    public static GetOpponentResult result = new();

    /// <summary>The match type of the last opponent request: its fee is refunded if the result cannot be delivered.</summary>
    public MatchType CurrentMatchType { get; private set; }

    /// <summary>The fee of <paramref name="matchType"/> in the held online configuration (0 while none is held).</summary>
    public static int FeeOf(MatchType matchType)
    {
        var config = InitialDataWebServices.result.OnlineConfig;
        if (config is null) return 0;
        return matchType switch
        {
            MatchType.Pro => config.ProFee,
            MatchType.VIP => config.VipFee,
            _ => config.NormalFee,
        };
    }

    public void GetOpponent(MatchType matchType)
    {
        var game = WebContext.Game;
        if (game is null) return;
        CurrentMatchType = matchType;
        var prefs = game.Services.Preferences;
        var input = new GetOpponentInput
        {
            LastCoins = game.player.CoinCount,
            LastCookies = game.player.VelmoraCount,
            StoryEpisodeNumber = prefs.GetInt(PreferenceKeys.CurrentEpisode),
            MatchType = matchType,
            Hl = prefs.GetBool(PreferenceKeys.Hl),
            LastStages = game.GetLastStagesIds(),
        };
        context.Send<GetOpponentResult>(input, WebServiceRepository.WebServiceName.GetOpponent, answer =>
        {
            var g = WebContext.Game;
            if (g is null) return;
            var screens = context.Screens;
            screens.HideOnlineLoading();
            if (answer.Kind == WebAnswerKind.Failed) { screens.ShowSorry(WebStrings.ConnectionProblem); return; }
            if (answer.Kind == WebAnswerKind.Error) { screens.ShowSorry(WebStrings.ServerUpdating); return; }

            var match = answer.Result!;
            match.GameWord ??= new GameWord();
            match.GameWord.Progress ??= [];
            match.Characters ??= "";
            match.Stickers ??= "";
            result = match;

            var p = g.Services.Preferences;
            int playCount = p.GetInt(PreferenceKeys.OnlinePlayCount);
            int fee = FeeOf(matchType);
            if (playCount != 0 && g.player.CoinCount < fee) { screens.ReturnToHome(); return; }
            if (playCount > 0)
            {
                g.player.CoinCount -= fee;
                g.SavePlayer();
            }
            else if (playCount == 0)
            {
                // the first match ever is free, against a practice opponent
                match.OpponentUserName = WebStrings.PracticeOpponent;
            }
            screens.OpponentFound();
            p.SetBool(PreferenceKeys.Hl, false);
        });
    }
}
