using Velmora.Game.Web;

namespace Velmora.Game.Menus.Account;

/// <summary>
/// The account popups' part of the screens the server's answers reach, for a composite that finds screens by their
/// instances: an answer arriving while the open scene has no such popup changes only the profile.
/// </summary>
public sealed class AccountWebScreen : IWebScreens
{
    public void SignupFailed(string text, bool clearReferral) => SignupPopup.instance?.Failed(text, clearReferral);
    public void SignupSucceeded() => SignupPopup.instance?.Successful();
    public void LoginFailed(string text) => LoginPopup.instance?.ThrowError(text);
    public void LoginSucceeded() => LoginPopup.instance?.Successful();
}
