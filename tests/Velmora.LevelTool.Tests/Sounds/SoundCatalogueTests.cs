/*
 * Checks the generated sounds from three sides: the catalogue's names against those the game uses,
 * the encoded bytes against the WAV layout and loudness limits, and the result against the
 * committed files. Recipes are encoded in memory, then ReadHeader and Samples take the bytes apart
 * without using the encoder's own code, apart from its header length. Because the comparison with
 * the committed files is exact, a change to a recipe needs the files regenerated as well.
 */
using System.Buffers.Binary;
using System.Reflection;
using Velmora.Engine.Audio;
using Velmora.Game.Core;
using Velmora.Game.Core.Content;
using Velmora.LevelTool.Sounds;
using WavFile = Velmora.LevelTool.Sounds.WavFile;

namespace Velmora.LevelTool.Tests.Sounds;

public sealed class SoundCatalogueTests
{
    /// <summary>
    /// Listed by hand, since these names are not among the clip fields or the story enum; a new
    /// online sound has to be added here too.
    /// </summary>
    private static readonly string[] OnlineSounds =
    [
        "online_before_bgm", "online_draw_sfx", "online_finish_sfx", "online_lose_sfx", "online_playgame_bgm",
        "online_ticktack_sfx", "online_win_sfx", "online_getreward_sfx",
    ];

    /// <summary>
    /// Supplies one test case per recipe, so a failure names the sound.
    /// </summary>
    public static TheoryData<string> Names() => [.. SoundCatalogue.All().Select(recipe => recipe.Name)];

    [Fact]
    public void Every_sound_the_game_names_is_made()
    {
        // Reflection picks up the public SoundClip fields, so adding one to GameManager without a
        // recipe fails the test.
        var clipFields = typeof(GameManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(SoundClip)).Select(field => field.Name);
        var storySounds = Enum.GetNames<DialogEnums.SFX>().Where(name => name != nameof(DialogEnums.SFX.none));
        var voices = new[] { "zabihBlue", "zabihGreen", "zabihRed" }.SelectMany(set => Enumerable.Range(0, 3).Select(i => $"{set}_{i}"));
        string[] expected = [.. clipFields, .. OnlineSounds, .. voices, .. storySounds];

        // Pins the number of fields found, so a field that is added or stops being public is
        // noticed here first.
        Assert.Equal(19, clipFields.Count());
        // Comparing sorted lists rather than sets also catches a name that is made twice or that
        // nobody expects.
        Assert.Equal(expected.Order(StringComparer.Ordinal), SoundCatalogue.All().Select(r => r.Name).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_is_clean_16_bit_mono_and_matches_the_shipped_file(string name)
    {
        var recipe = SoundCatalogue.All().Single(r => r.Name == name);

        byte[] wav = SoundsCommand.Encode(recipe);

        var header = ReadHeader(wav);
        Assert.Equal(("RIFF", "WAVE", "fmt ", "data"), (header.Riff, header.Wave, header.Fmt, header.Data));
        // Format 1 is uncompressed PCM.
        Assert.Equal((1, 1, 44100, 16), (header.Format, header.Channels, header.Rate, header.Bits));
        // The RIFF size leaves out the 4-byte tag and the size field itself, hence the 8.
        Assert.Equal(wav.Length - 8, header.RiffSize);
        Assert.Equal(wav.Length - WavFile.HeaderBytes, header.DataSize);
        short[] pcm = Samples(wav);
        bool loops = name.EndsWith("_bgm", StringComparison.Ordinal);
        double seconds = pcm.Length / 44100.0;
        Assert.InRange(seconds, loops ? 8 : 0.05, loops ? 16 : 3);
        // The cast to int matters because Math.Abs on a short throws for -32768. The lower bound
        // rejects sounds that are nearly silent, and the upper one rejects a sample of -32768.
        Assert.InRange(pcm.Max(s => Math.Abs((int)s)), 8000, 32767);
        if (loops)
        {
            // the wrap from the last sample to the first must be no bigger a step than the music itself makes
            int biggestStep = pcm.Zip(pcm.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            Assert.True(Math.Abs(pcm[^1] - pcm[0]) <= biggestStep, "the loop clicks at its seam");
        }
        else
        {
            // Starting and ending at zero avoids a click when a one-shot sound begins or stops.
            Assert.Equal((0, 0), (pcm[0], pcm[^1]));
        }
        // the committed file is what the generator makes today, so regenerating changes nothing
        Assert.Equal(wav, File.ReadAllBytes(Path.Combine(RepositoryRoot(), SoundsCommand.DefaultFolder, name + ".wav")));
    }

    [Fact]
    public void Rendering_twice_gives_the_same_bytes()
    {
        // One effect, one voice and one loop; state carried over from one render to the next would
        // make the bytes differ.
        foreach (string name in new[] { "cookie_shuffle", "zabihGreen_1", "online_playgame_bgm" })
        {
            var recipe = SoundCatalogue.All().Single(r => r.Name == name);
            Assert.Equal(SoundsCommand.Encode(recipe), SoundsCommand.Encode(recipe));
        }
    }

    [Fact]
    public void The_shipped_sounds_stay_small()
    {
        long total = Directory.GetFiles(Path.Combine(RepositoryRoot(), SoundsCommand.DefaultFolder), "*.wav").Sum(f => new FileInfo(f).Length);
        // The lower bound makes an empty folder fail. At 88,200 bytes per second, six million
        // bytes hold about 68 seconds of sound.
        Assert.InRange(total, 1, 6_000_000);
    }

    /// <summary>
    /// Reads fixed offsets, which hold when the fmt chunk has its plain 16-byte body: the data tag
    /// is then at 36, its size at 40 and the samples follow. A longer header would fail the tag
    /// check.
    /// </summary>
    private static (string Riff, int RiffSize, string Wave, string Fmt, int Format, int Channels, int Rate, int Bits, string Data, int DataSize) ReadHeader(byte[] wav)
    {
        var s = wav.AsSpan();
        string Text(int at) => System.Text.Encoding.ASCII.GetString(wav, at, 4);
        return (Text(0), BinaryPrimitives.ReadInt32LittleEndian(s[4..]), Text(8), Text(12),
            BinaryPrimitives.ReadInt16LittleEndian(s[20..]), BinaryPrimitives.ReadInt16LittleEndian(s[22..]),
            BinaryPrimitives.ReadInt32LittleEndian(s[24..]), BinaryPrimitives.ReadInt16LittleEndian(s[34..]),
            Text(36), BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
    }

    private static short[] Samples(byte[] wav)
    {
        // Two bytes make one little-endian sample, so 88,200 data bytes give 44,100 samples.
        var pcm = new short[(wav.Length - WavFile.HeaderBytes) / 2];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavFile.HeaderBytes + i * 2));
        return pcm;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
