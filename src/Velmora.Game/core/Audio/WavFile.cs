/*
 * Walks the chunks of a sound file held in memory and turns its samples into a SoundClip. Read
 * checks the outer header, then steps from chunk to chunk: the format chunk sets the channel count
 * and sample rate, unknown chunks are skipped, and the first data chunk ends the walk by returning
 * the clip. Rejected input raises InvalidDataException naming the sound.
 */
using System.Buffers.Binary;
using System.Text;
using Velmora.Engine.Audio;

namespace Velmora.Game.Core.Audio;

/// <summary>Reads 16-bit PCM RIFF/WAVE files, the one sound format the game ships.</summary>
public static class WavFile
{
    /// <summary>The clip in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static SoundClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        // The length test must come first, since the slices after it would throw
        // ArgumentOutOfRangeException on shorter input.
        if (bytes.Length < 12 || !Is(bytes[..4], "RIFF") || !Is(bytes.Slice(8, 4), "WAVE"))
            throw new InvalidDataException($"Sound \"{name}\" is not a RIFF/WAVE file.");

        int channels = 0, sampleRate = 0;
        bool haveFormat = false;
        int offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(offset + 4, 4));
            // The loop condition keeps body within the span, so the subtraction below cannot go
            // negative; a size that passes that check also fits in an int, which the later casts
            // rely on.
            int body = offset + 8;
            if (size > (uint)(bytes.Length - body))
                throw new InvalidDataException($"Sound \"{name}\" is cut short inside a chunk.");

            if (Is(id, "fmt "))
            {
                if (size < 16) throw new InvalidDataException($"Sound \"{name}\" has a short format chunk.");
                ushort format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                ushort bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
                if (format != 1 || bits != 16 || channels is < 1 or > 2 || sampleRate <= 0)
                    throw new InvalidDataException($"Sound \"{name}\" must be 16-bit PCM, mono or stereo (format {format}, {bits} bits, {channels} channels).");
                haveFormat = true;
            }
            else if (Is(id, "data"))
            {
                if (!haveFormat) throw new InvalidDataException($"Sound \"{name}\" has its samples before its format.");
                // Clearing the lowest bit drops an odd last byte: a size of 7 gives 6 bytes, so 3
                // samples.
                var data = bytes.Slice(body, (int)size & ~1);
                var samples = new short[data.Length / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.Slice(i * 2, 2));
                return new SoundClip(name, samples, sampleRate, channels);
            }
            // chunks are padded to an even length
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException($"Sound \"{name}\" has no samples.");
    }

    private static bool Is(ReadOnlySpan<byte> bytes, string tag) => bytes.SequenceEqual(Encoding.ASCII.GetBytes(tag));
}
