using System.Security.Cryptography;
using System.Text;

namespace Velmora.Server.Security;

/// <summary>
/// Random tokens, match keys and referral codes, and the one-way digests under which tokens and keys are stored.
/// The tokens carry 256 random bits, so a plain SHA-256 is enough to make a stolen table useless.
/// </summary>
public static class Secrets
{
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>A match key: ASCII only, since the client derives the cipher key from its ASCII bytes.</summary>
    public static string NewMatchKey() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    public static string NewReferralCode() => RandomNumberGenerator.GetString(CodeAlphabet, 7);

    public static string Digest(string secret) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
