using Velmora.Server.Online;

namespace Velmora.Server.Tests;

public class MatchCipherTests
{
    // made independently with: iconv -t utf-16le | openssl enc -des-ede -K $(md5 of key) -nosalt | base64
    [Fact]
    public void Encrypt_MatchesTheGamesWireFormat() =>
        Assert.Equal("JLJ6z93PIku5xI2fRhRQcw==", MatchCipher.Encrypt("{\"A\":1}", "abc123"));

    [Theory]
    [InlineData("JLJ6z93PIku5xI2fRhRQcw==", "abc123", "{\"A\":1}")]
    [InlineData("JLJ6z93PIku5xI2fRhRQcw==", "abc124", null)]    // another match's key
    [InlineData("Wrong Input. Key missing", "abc123", null)]    // what the game sends when it had no key
    [InlineData("JLJ6z93PIku5", "abc123", null)]                // cut short
    public void TryDecrypt_GivesTheTextOnlyUnderItsOwnKey(string cipherText, string key, string? expected) =>
        Assert.Equal(expected, MatchCipher.TryDecrypt(cipherText, key));
}
