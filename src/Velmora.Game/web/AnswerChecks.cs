using Velmora.Web.Models.Result;
using static Velmora.Web.Helpers.VelmoraEnums;

namespace Velmora.Game.Web;

/// <summary>
/// What a successful answer must carry before anything is taken from it, one line per answer type. An answer that
/// says it succeeded but lacks these is treated as no answer: a broken or hostile server cannot rename the player,
/// start a match without levels or loop the online button by answering an empty success.
/// </summary>
public static class AnswerChecks
{
    public static bool IsComplete(BaseResult answer) => answer switch
    {
        RegisterResult r => !string.IsNullOrEmpty(r.UserToken),
        LoginResult r => !string.IsNullOrEmpty(r.UserToken),
        // the only sign that the server named the account: its answer names the outcome
        UpdateUserResult r => !string.IsNullOrEmpty(r.Message),
        // the demands to update or forget the account are read from an answer that carries nothing else
        GetInitialDataResult r => r.OnlineConfig is not null
            || r.Message is nameof(MessageType.ForceUpdate) or nameof(MessageType.UserNotFound),
        SendDataResult r => r.Message == nameof(MessageType.NewClientCode)
            || r.Leaderboard is not null || r.OnlineLeaderboard is not null || r.VipLeaderboard is not null,
        // the match record is enciphered with the key; without one nothing the player does could count
        GetOpponentResult r => !string.IsNullOrEmpty(r.Key),
        RespinWheelOfFortuneResult r => r.WheelOfFortune is not null,
        _ => true,
    };
}
