/*
 * Walks the chunks of a WAV file held in memory, remembers the sound format from the "fmt " chunk
 * and builds the clip at the first "data" chunk. Bad content is reported through the error text
 * rather than an exception.
 */
using System.Buffers.Binary;
using System.Text;
using Velmora.Engine.Audio;

namespace Velmora.Desktop.Platform;

/// <summary>Reads 16-bit PCM WAV files (mono or stereo); other chunks such as metadata are skipped.</summary>
public static class WavReader
{
    /// <summary>The clip, or null with <paramref name="error"/> saying why the bytes are not a usable WAV file.</summary>
    public static SoundClip? TryRead(string name, ReadOnlySpan<byte> wav, out string? error)
    {
        error = null;
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            return Fail("not a RIFF/WAVE file", out error);

        int channels = 0, rate = 0, bits = 0, format = 0;
        for (int at = 12; at + 8 <= wav.Length;)
        {
            var id = wav.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(wav[(at + 4)..]);
            int body = at + 8;
            // The loop condition keeps body within the file, so the subtraction cannot go
            // negative. Passing this check also means size fits the int casts below.
            if (size > (uint)(wav.Length - body))
                return Fail($"chunk '{Encoding.ASCII.GetString(id)}' runs past the end of the file", out error);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(wav[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(wav[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(wav[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(wav[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // With no "fmt " chunk before the data, these are still 0 and the file is refused
                // here.
                if (format != 1 || bits != 16 || channels is not (1 or 2) || rate is < 8000 or > 192000)
                    return Fail("only 16-bit PCM mono or stereo is supported", out error);
                // Rounds down to whole frames: 11 bytes of stereo give 5 samples, then 2 frames,
                // so 4 samples.
                var samples = new short[size / 2 / channels * channels];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav[(body + i * 2)..]);
                return new SoundClip(name, samples, rate, channels);
            }
            // chunks are padded to an even length
            at = body + (int)size + (int)(size & 1);
        }
        return Fail("no sound data", out error);
    }

    private static SoundClip? Fail(string reason, out string? error)
    {
        error = reason;
        return null;
    }
}
