using Velmora.Game.Core.Helpers;

namespace Velmora.Game.Tests.Core;

public sealed class HelpersTests
{
    private const string Key = "match-key-42";

    // Computed independently: the MD5 of the key as a two-key DES-EDE3 key, over UTF-16LE text:
    //   K=$(printf '%s' 'match-key-42' | openssl md5 -binary | xxd -p)
    //   printf '%s' 'سلام velmora' | iconv -t UTF-16LE | openssl enc -des-ede3 -K $K${K:0:16} -nosalt | base64
    [Theory]
    [InlineData("سلام velmora", "4rBC5+sZQXyUiKFnoe+2eR//HNDKMQWKBNEwBwRY1pg=")]
    [InlineData("", "BNEwBwRY1pg=")] // one block of padding alone
    public void Encrypt_MatchesTheKnownAnswer(string plain, string expected)
    {
        Assert.Equal(expected, EncryptionHelpers.EncryptWithTripleDes(plain, Key));
        Assert.Equal(plain, EncryptionHelpers.DecryptWithTripleDes(expected, Key));
    }

    [Theory]
    [InlineData("{\"Score\":24,\"Words\":\"کتاب;دفتر\"}")]
    [InlineData("می‌خواهم")] // the zero-width non-joiner survives
    [InlineData("x")]
    public void Cipher_RoundTripsPersianText(string plain)
    {
        string cipher = EncryptionHelpers.EncryptWithTripleDes(plain, "another key");

        Assert.Equal(0, Convert.FromBase64String(cipher).Length % 8);
        Assert.Equal(plain, EncryptionHelpers.DecryptWithTripleDes(cipher, "another key"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]                  // Base64, but not whole cipher blocks
    [InlineData("4rBC5+sZQXyUiKFnoe+2eR//HNDKMQWKBNEwBwRY1pg=", "wrong key")] // bad padding under another key
    public void Decrypt_OfBadInputGivesTheWrongInputTextInsteadOfFailing(string input, string key = Key)
    {
        string result = EncryptionHelpers.DecryptWithTripleDes(input, key);

        Assert.StartsWith(EncryptionHelpers.WrongInput, result);
        Assert.True(result.Length > EncryptionHelpers.WrongInput.Length, "the reason follows the prefix");
    }

    [Fact]
    public void GetString_DropsAnOddTrailingByte()
    {
        byte[] bytes = [.. EncryptionHelpers.GetBytes("اب"), 0x41];

        Assert.Equal(4, EncryptionHelpers.GetBytes("اب").Length);
        Assert.Equal("اب", EncryptionHelpers.GetString(bytes));
    }

    [Theory]
    [InlineData(new[] { 3, 5, 8 }, 5, 1)]
    [InlineData(new[] { 5, 5 }, 5, 0)]   // the first match wins
    [InlineData(new[] { 3 }, 9, -1)]
    [InlineData(new int[0], 1, -1)]
    public void IndexOf_FindsTheFirstMatchOrMinusOne(int[] items, int wanted, int expected) =>
        Assert.Equal(expected, items.IndexOf(x => x == wanted));

    [Fact]
    public void RandomAlphanumericString_UsesOnlyTheAlphabetAndTheGivenLength()
    {
        string text = StringHelpers.GenerateRandomAlphanumericString(500, new Random(3));

        Assert.Equal(500, text.Length);
        Assert.All(text, c => Assert.Contains(c, StringHelpers.Alphanumerics));
        Assert.True(text.Distinct().Count() > 40, "draws spread over the alphabet");
    }

    [Fact]
    public void GenerateScales_MultipliesByTheFactorPerStep() =>
        Assert.Equal([2f, 1f, 0.5f], ScaleHelper.GenerateScales(2f, 0.5f, 3));

    [Fact]
    public void CalcDistance_IsSquaredAndIgnoresDepth() =>
        Assert.Equal(25f, Tools.CalcDistance(new System.Numerics.Vector3(0, 0, 9), new System.Numerics.Vector3(3, 4, -2)));
}
