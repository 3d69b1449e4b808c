using Microsoft.AspNetCore.Identity;

namespace Velmora.Server.Security;

/// <summary>Salted PBKDF2 hashes (ASP.NET Core Identity's format, which records its own parameters).</summary>
public sealed class PasswordHashing
{
    private static readonly object NoUser = new();
    private readonly PasswordHasher<object> hasher = new();

    public string Hash(string password) => hasher.HashPassword(NoUser, password);

    public bool Verify(string hash, string password) =>
        hasher.VerifyHashedPassword(NoUser, hash, password) != PasswordVerificationResult.Failed;
}
