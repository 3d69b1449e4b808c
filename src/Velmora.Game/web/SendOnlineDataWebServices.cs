using Velmora.Game.Core.Helpers;
using Velmora.Game.Core.Profile;
using Velmora.Web.Json;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using MatchType = Velmora.Web.Helpers.VelmoraEnums.MatchType;

namespace Velmora.Game.Web;

/// <summary>
/// Delivers a match's record, enciphered with the match key, and applies the outcome. A record that cannot be
/// delivered is tried three times in all; after that a won match's fee is refunded and the record is lost.
/// </summary>
public sealed class SendOnlineDataWebServices(WebContext context, GetOpponentWebService opponent)
{
    public const int MaxAttempts = 3;

    /// <summary>The wait before the second attempt; each later one waits twice as long as the one before.</summary>
    public static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(1);

    public static SendOnlineDataResult result = new();

    /// <param name="playerScore">The player's final score; a lost delivery refunds the fee when it is at least the opponent's.</param>
    public void SendData(OnlineData onlineData, int playerScore)
    {
        string key = GetOpponentWebService.result.Key ?? "";
        // the cipher reports a missing key in its output text, which is then what the server receives
        var input = new SendOnlineDataInput
        {
            Data = EncryptionHelpers.EncryptWithTripleDes(WebJson.Serialize(onlineData), key),
        };
        Send(input, onlineData.OpponentScore, playerScore, opponent.CurrentMatchType, attempt: 1);
    }

    private void Send(SendOnlineDataInput input, int opponentScore, int playerScore, MatchType matchType, int attempt)
    {
        var delay = attempt == 1 ? TimeSpan.Zero : FirstRetryDelay * (1 << (attempt - 2));
        context.Send<SendOnlineDataResult>(input, WebServiceRepository.WebServiceName.SendOnlineData, answer =>
        {
            var g = WebContext.Game;
            if (g is null) return;
            var screens = context.Screens;
            if (answer.Kind == WebAnswerKind.Failed)
            {
                if (attempt < MaxAttempts) { Send(input, opponentScore, playerScore, matchType, attempt + 1); return; }
                screens.HideFinishingPanel();
                // the very first match is free (no play counted yet): there is no fee to give back
                bool paid = g.Services.Preferences.GetInt(PreferenceKeys.OnlinePlayCount) > 0;
                if (paid && playerScore >= opponentScore)
                {
                    g.player.CoinCount += GetOpponentWebService.FeeOf(matchType);
                    g.SavePlayer();
                }
                screens.ShowNoConnection();
                return;
            }
            if (answer.Kind == WebAnswerKind.Error)
            {
                // the server refused the record: the match does not count
                screens.HideFinishingPanel();
                screens.ReturnToHome();
                return;
            }
            result = answer.Result!;
            var prefs = g.Services.Preferences;
            prefs.SetInt(PreferenceKeys.OnlinePlayCount, prefs.GetInt(PreferenceKeys.OnlinePlayCount) + 1);
            screens.HideFinishingPanel();
            screens.ShowAfterMatch(result);
            // the match's opponent answer holds the count the server had when the match began
            g.player.VelmoraCount = VelmoraAnswers.Apply(g.player.VelmoraCount, GetOpponentWebService.result.Cookies, result.Cookies);
            g.SavePlayer();
        }, delay);
    }
}
