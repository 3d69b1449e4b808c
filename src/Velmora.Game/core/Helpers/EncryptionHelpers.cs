using System.Security.Cryptography;
using System.Text;

namespace Velmora.Game.Core.Helpers;

/// <summary>
/// The text cipher the server expects for match results: two-key Triple DES (the MD5 digest of the key's ASCII
/// bytes), ECB, PKCS#7, over the text's UTF-16 little-endian bytes, as Base64. The format is fixed by the server.
/// </summary>
public static class EncryptionHelpers
{
    public const string WrongInput = "Wrong Input. ";

    public static string EncryptWithTripleDes(string strToEncrypt, string strKey)
    {
        try
        {
            using var des = CreateCipher(strKey);
            return Convert.ToBase64String(des.EncryptEcb(GetBytes(strToEncrypt), PaddingMode.PKCS7));
        }
        catch (Exception e)
        {
            return WrongInput + e.Message;
        }
    }

    public static string DecryptWithTripleDes(string strEncrypted, string strKey)
    {
        try
        {
            using var des = CreateCipher(strKey);
            return GetString(des.DecryptEcb(Convert.FromBase64String(strEncrypted), PaddingMode.PKCS7));
        }
        catch (Exception e)
        {
            return WrongInput + e.Message;
        }
    }

    /// <summary>UTF-16 little-endian code units, two bytes per character, no byte-order mark.</summary>
    public static byte[] GetBytes(string str) => Encoding.Unicode.GetBytes(str);

    /// <summary>The inverse of <see cref="GetBytes"/>; an odd trailing byte is dropped.</summary>
    public static string GetString(byte[] bytes) => Encoding.Unicode.GetString(bytes, 0, bytes.Length & ~1);

    private static TripleDES CreateCipher(string key)
    {
        byte[] twoKey = MD5.HashData(Encoding.ASCII.GetBytes(key));
        // Spelled out as K1|K2|K1: the same cipher, but some OpenSSL builds refuse a 16-byte Triple DES key.
        byte[] threeKey = [.. twoKey, .. twoKey.AsSpan(0, 8)];
        var des = TripleDES.Create();
        des.Key = threeKey;
        return des;
    }
}
