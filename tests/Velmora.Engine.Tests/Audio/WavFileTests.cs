/*
 * Builds small RIFF/WAVE files in memory and checks that WavFile.Read turns their samples into
 * 16-bit values, skips foreign chunks and answers bad files with InvalidDataException. Chunk
 * frames one body, Riff wraps the joined chunks, and Wave combines them with Format into a
 * complete file. Some broken cases call these lower helpers directly, to leave a chunk out or cut
 * it short.
 */
using System.Buffers.Binary;
using System.Text;
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public class WavFileTests
{
    /// <summary>
    /// 8-bit samples are unsigned with silence at 128, so 255 becomes (255 - 128) * 256 = 32512 and
    /// 0 becomes -32768. Float 1.0 is expected at 32767, the largest short.
    /// </summary>
    [Theory]
    [InlineData(1, 16, new byte[] { 0x00, 0x80, 0xFF, 0x7F }, new short[] { short.MinValue, short.MaxValue })]
    [InlineData(1, 8, new byte[] { 0, 128, 255 }, new short[] { -32768, 0, 32512 })]
    [InlineData(3, 32, new byte[] { 0, 0, 0x80, 0x3F, 0, 0, 0, 0xBF }, new short[] { 32767, -16384 })]  // 1.0f, -0.5f
    public void Reads_integer_and_float_samples(int format, int bits, byte[] data, short[] expected)
    {
        var clip = WavFile.Read(Wave(format, channels: 1, rate: 22050, bits, data), "beep");

        Assert.Equal(expected, clip.Samples);
        Assert.Equal((22050, 1, "beep"), (clip.SampleRate, clip.Channels, clip.Name));
    }

    [Fact]
    public void Unknown_chunks_and_odd_padding_are_skipped()
    {
        // The three-byte body makes Chunk add a pad byte; a reader that forgot it would look for
        // the data chunk one byte too early.
        var wave = Wave(1, 2, 44100, 16, [1, 0, 2, 0], extraChunkBeforeData: [9, 9, 9]);

        var clip = WavFile.Read(wave, "x");

        Assert.Equal(new short[] { 1, 2 }, clip.Samples);
        Assert.Equal(2, clip.Channels);
    }

    /// <summary>
    /// The last entry declares a 200-byte format chunk but supplies only two bytes of it.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "not RIFF", "JUNKJUNKJUNKJUNK"u8.ToArray() },
        { "no format", Riff(Chunk("data", [0, 0])) },
        { "no data", Riff(Chunk("fmt ", Format(1, 1, 22050, 16))) },
        { "six channels", Wave(1, 6, 22050, 16, [0, 0]) },
        { "24-bit", Wave(1, 1, 22050, 24, [0, 0, 0]) },
        { "compressed", Wave(2, 1, 22050, 4, [0, 0]) },
        { "format runs past the end", Riff([.. "fmt "u8, 200, 0, 0, 0, 1, 0]) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Unreadable_files_give_a_clear_error(string why, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavFile.Read(file, why));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    private static byte[] Wave(int format, int channels, int rate, int bits, byte[] data, byte[]? extraChunkBeforeData = null) =>
        Riff([.. Chunk("fmt ", Format(format, channels, rate, bits)), .. extraChunkBeforeData is null ? [] : Chunk("LIST", extraChunkBeforeData), .. Chunk("data", data)]);

    private static byte[] Format(int format, int channels, int rate, int bits)
    {
        var f = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(f, (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(f.AsSpan(4), rate);
        BinaryPrimitives.WriteInt32LittleEndian(f.AsSpan(8), rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(14), (ushort)bits);
        return f;
    }

    private static byte[] Chunk(string id, byte[] body)
    {
        var size = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(size, body.Length);
        // Chunks start on even offsets, so an odd body gets a zero byte that its size field does
        // not count.
        return [.. Encoding.ASCII.GetBytes(id), .. size, .. body, .. body.Length % 2 == 1 ? new byte[] { 0 } : []];
    }

    private static byte[] Riff(byte[] chunks)
    {
        var size = new byte[4];
        // The extra 4 is the "WAVE" tag, which the RIFF size includes, unlike the eight bytes of
        // id and size before it.
        BinaryPrimitives.WriteInt32LittleEndian(size, chunks.Length + 4);
        return [.. "RIFF"u8, .. size, .. "WAVE"u8, .. chunks];
    }
}
