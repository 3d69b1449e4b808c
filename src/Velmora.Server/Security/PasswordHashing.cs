using Microsoft.AspNetCore.Identity;

namespace Velmora.Server.Security;

/// <summary>Salted PBKDF2 hashes (ASP.NET Core Identity's format, which records its own parameters).</summary>
public sealed class PasswordHashing
{
    private static readonly object NoUser = new();
    private readonly PasswordHasher<object> hasher = new();
    private readonly Lazy<string> decoy;

    public PasswordHashing() => decoy = new Lazy<string>(() => Hash(Secrets.NewToken()));

    public string Hash(string password) => hasher.HashPassword(NoUser, password);

    /// <summary>
    /// False for a missing account too, after the same hashing work, so that the answer time does not tell
    /// which names exist.
    /// </summary>
    public bool Verify(string? hash, string password)
    {
        bool matches = hasher.VerifyHashedPassword(NoUser, hash ?? decoy.Value, password) != PasswordVerificationResult.Failed;
        return hash is not null && matches;
    }
}
