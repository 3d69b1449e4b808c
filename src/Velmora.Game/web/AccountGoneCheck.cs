using Velmora.Game.Core;
using Velmora.Web.Models.Input;
using Velmora.Web.Models.Result;
using static Velmora.Web.Helpers.VelmoraEnums;

namespace Velmora.Game.Web;

/// <summary>
/// A server that says it does not know the account is asked once more, by signing in with the stored name and
/// password; the account is forgotten only when that sign-in too says it is gone. A stale token is replaced; any
/// other outcome (no answer, another error, no password to ask with) keeps everything.
/// </summary>
public sealed class AccountGoneCheck(WebContext context)
{
    public void Confirm(GameManager game)
    {
        string userName = game.player.UserName ?? "", password = game.player.Password ?? "";
        if (userName.Length == 0 || password.Length == 0) return;
        var input = new LoginInput { UserName = userName, Password = password, Version = context.Requests.Version };
        context.Send<LoginResult>(input, WebServiceRepository.WebServiceName.Login, answer =>
        {
            var g = WebContext.Game;
            // answered for an account this installation no longer holds: nothing of it to change
            if (g is null || g.player.UserName != userName || g.player.Password != password) return;
            if (answer.IsOk)
            {
                g.playerExtra.UserToken = answer.Result!.UserToken;
                g.SavePlayer();
            }
            else if (answer.Kind == WebAnswerKind.Error && answer.Says(MessageType.UserNotFound))
            {
                Forget(g);
            }
        });
    }

    /// <summary>The server no longer knows this account: the next start registers a new one.</summary>
    private static void Forget(GameManager g)
    {
        g.playerExtra.UserToken = "";
        g.player.UserName = "";
        g.player.Password = "";
        g.SavePlayer();
    }
}
