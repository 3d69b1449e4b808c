using Velmora.Game.Web;
using Velmora.Web.Helpers;

namespace Velmora.Game.Menus.Account;

/// <summary>The sign-up popup's inputs before they are sent: the shared account checks, then the repeated password.</summary>
public static class SignupForm
{
    /// <summary>The warning to show, or null when the form may be sent.</summary>
    public static string? Check(RegisterWebServices.AccountForm form, string repeatedPassword) =>
        RegisterWebServices.CheckForm(form) ??
        // the server refuses names with invisible characters (direction marks, joiners); say so before sending
        (PlayerNames.HasOnlyVisibleCharacters(form.UserName) ? null : AccountStrings.NameHasInvisibleCharacters) ??
        // a masked password is easy to mistype, and a named account cannot be recovered without it
        (string.Equals(form.Password, repeatedPassword, StringComparison.Ordinal) ? null : AccountStrings.PasswordsDiffer);

    /// <summary>True while the typed name is over the length the server accepts.</summary>
    public static bool IsNameTooLong(string userName) => userName.Length > RegisterWebServices.MaxUserNameLength;
}
