using System.Security.Cryptography;
using System.Text;

namespace Velmora.Server.Online;

/// <summary>
/// The match-record cipher the game uses: Triple DES under the MD5 digest of the match key's ASCII bytes,
/// ECB, PKCS#7, over UTF-16 little-endian text, in Base64. ECB and MD5 are the game's wire format, not a choice;
/// what protects the record is that the key is fresh per match and accepted once.
/// </summary>
public static class MatchCipher
{
    public static string Encrypt(string text, string key)
    {
        using var des = Create(key);
        return Convert.ToBase64String(des.EncryptEcb(Encoding.Unicode.GetBytes(text), PaddingMode.PKCS7));
    }

    /// <summary>Null when the text is not Base64 or does not decipher under the key.</summary>
    public static string? TryDecrypt(string cipherText, string key)
    {
        try
        {
            using var des = Create(key);
            byte[] plain = des.DecryptEcb(Convert.FromBase64String(cipherText), PaddingMode.PKCS7);
            return Encoding.Unicode.GetString(plain, 0, plain.Length & ~1);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private static TripleDES Create(string key)
    {
        byte[] twoKey = MD5.HashData(Encoding.ASCII.GetBytes(key));
        var des = TripleDES.Create();
        // K1|K2|K1 is the same cipher as the two-key form, and every crypto backend accepts it.
        des.Key = [.. twoKey, .. twoKey.AsSpan(0, 8)];
        return des;
    }
}
