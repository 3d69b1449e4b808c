using System.Security.Cryptography;

namespace Velmora.Game.Web;

/// <summary>A guest account's password: random per installation, so knowing a guest's name is not enough to take it over.</summary>
public static class GuestPassword
{
    public const int Length = 24;

    public static string Create() =>
        RandomNumberGenerator.GetString("abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789", Length);
}
