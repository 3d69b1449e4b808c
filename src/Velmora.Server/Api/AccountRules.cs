using Velmora.Server.Data;
using Velmora.Web.Helpers;

namespace Velmora.Server.Api;

/// <summary>What a user name and password must be. Guests get long generated names; players choose short ones.</summary>
public static class AccountRules
{
    public const int MaxGuestName = 64, MaxPlayerName = 15, MaxPassword = 128;

    public static bool IsGuestName(string name) => name.StartsWith(Account.GuestPrefix, StringComparison.Ordinal);

    /// <summary>The shape of any name that may be looked up, old names included.</summary>
    public static bool ValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.Length <= (IsGuestName(name) ? MaxGuestName : MaxPlayerName)
        && !name.Any(char.IsControl)
        && name.Trim().Length == name.Length;

    /// <summary>
    /// The stored spelling of a name being taken (a sign-up or a new name), or null when it may not be taken:
    /// invisible characters are refused, and look-alike spellings become one (<see cref="PlayerNames.Canonical"/>).
    /// </summary>
    public static string? NewName(string? name) =>
        name is not null && PlayerNames.HasOnlyVisibleCharacters(name) && PlayerNames.Canonical(name) is { } canonical && ValidName(canonical)
            ? canonical
            : null;

    /// <summary>A player may not choose a guest-looking name: guests are told apart by it everywhere.</summary>
    public static string? NewChosenName(string? name) => NewName(name) is { } canonical && !IsGuestName(canonical) ? canonical : null;

    public static bool ValidPassword(string? password) =>
        !string.IsNullOrEmpty(password) && password.Length <= MaxPassword && !password.Any(char.IsControl);
}
