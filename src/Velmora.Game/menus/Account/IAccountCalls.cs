using Velmora.Game.Core;
using Velmora.Game.Web;

namespace Velmora.Game.Menus.Account;

/// <summary>The server calls the account popups make; their answers come back through the screens seam.</summary>
public interface IAccountCalls
{
    /// <summary>
    /// Names the current guest (registering one first when there is no token yet).
    /// <paramref name="guestRegistrationFailed"/> runs when that first registration fails, which sends no other answer.
    /// </summary>
    void SignUp(RegisterWebServices.AccountForm form, bool isLeaderboard, Action guestRegistrationFailed);

    void Login(RegisterWebServices.AccountForm form);

    void VerifyReferralCode(string referralCode);

    /// <summary>The address of the server the accounts live on; null when there is none.</summary>
    string? ServerAddress => null;
}

/// <summary>The account calls of the real server client.</summary>
public sealed class ServerAccountCalls(RegisterWebServices account) : IAccountCalls
{
    public void SignUp(RegisterWebServices.AccountForm form, bool isLeaderboard, Action guestRegistrationFailed)
    {
        var game = GameManager.instance;
        if (game is null) return;
        if (!string.IsNullOrEmpty(game.playerExtra.UserToken))
        {
            account.UpdateUser(form, isLeaderboard);
            return;
        }
        account.AutoSignup(EnumHelpers.AfterSignUpAction.ChangeAccount,
            completed: outcome => { if (!outcome.Succeeded) guestRegistrationFailed(); },
            then: () => account.UpdateUser(form, isLeaderboard));
    }

    public void Login(RegisterWebServices.AccountForm form) => account.Login(form);

    public void VerifyReferralCode(string referralCode) => account.VerifyReferralCode(referralCode);

    public string? ServerAddress => account.ServerAddress;
}
