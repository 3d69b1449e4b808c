/*
 * Maps a decoded answer to the outcome given to completed callbacks, with shared instances for
 * fixed endings.
 */
namespace Velmora.Game.Web;

/// <summary>The start-up calls' report of how they ended.</summary>
internal static class Outcome
{
    public static readonly ServerCallOutcome Ok = new(true);
    public static readonly ServerCallOutcome NoGame = new(false, "The game is not running.");
    public static readonly ServerCallOutcome Unusable = new(false, "The server's answer lacked what the call needs.");

    /// <summary>
    /// A Failed answer has a null Result and so no message; the last arm supplies a fixed text.
    /// </summary>
    public static ServerCallOutcome From<T>(WebAnswer<T> answer) where T : Velmora.Web.Models.Result.BaseResult => answer.Kind switch
    {
        WebAnswerKind.Ok => new(true, answer.Message),
        WebAnswerKind.Error => new(false, answer.Message),
        _ => new(false, "The server did not answer."),
    };
}
