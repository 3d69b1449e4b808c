/*
 * Checks that sounds are looked up by name in a folder, and that a bad one gives null and a
 * recorded problem instead of an exception. One test reads the game's own sound folder, the other
 * a temporary folder with broken files.
 */
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class FolderSoundBankTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_shipped_sounds_load_as_mono_44100()
    {
        var bank = new FolderSoundBank(ShippedSoundsFolder());

        var clip = bank.Find("tapClip");

        Assert.NotNull(clip);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.DurationSeconds, 0.05, 1);
        // A second lookup must return the same object, so a clip is loaded once and then reused.
        Assert.Same(clip, bank.Find("tapClip"));
        Assert.Empty(bank.Problems);
    }

    /// <summary>
    /// The second name tries to leave the folder. The "cut" header announces a 16-byte format block
    /// but ends after 4 bytes.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("../credentials", null)]
    [InlineData("cut", "RIFF\x10\0\0\0WAVEfmt \x10\0\0\0\x01\0\x01\0")]
    [InlineData("text", "hello, this is not a sound")]
    [InlineData("empty", "")]
    public void A_missing_or_broken_sound_stays_silent(string name, string? content)
    {
        // Each character becomes one byte, which works because the contents stay below 256.
        if (content is not null)
            File.WriteAllBytes(_dir.File(name + ".wav"), content.Select(c => (byte)c).ToArray());
        var bank = new FolderSoundBank(_dir.Path);

        Assert.Null(bank.Find(name));
        Assert.Single(bank.Problems);
    }

    private static string ShippedSoundsFolder()
    {
        // Climbs from the test output folder until a parent contains the sounds; past the root,
        // Parent is null and the loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Velmora.Game", "Resources", "Sounds");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
