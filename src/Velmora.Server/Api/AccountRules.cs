using Velmora.Server.Data;

namespace Velmora.Server.Api;

/// <summary>What a user name and password must be. Guests get long generated names; players choose short ones.</summary>
public static class AccountRules
{
    public const int MaxGuestName = 64, MaxPlayerName = 15, MaxPassword = 128;

    public static bool IsGuestName(string name) => name.StartsWith(Account.GuestPrefix, StringComparison.Ordinal);

    public static bool ValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.Length <= (IsGuestName(name) ? MaxGuestName : MaxPlayerName)
        && !name.Any(char.IsControl)
        && name.Trim().Length == name.Length;

    /// <summary>A player may not choose a guest-looking name: guests are told apart by it everywhere.</summary>
    public static bool ValidChosenName(string? name) => ValidName(name) && !IsGuestName(name!);

    public static bool ValidPassword(string? password) =>
        !string.IsNullOrEmpty(password) && password.Length <= MaxPassword && !password.Any(char.IsControl);
}
