/*
 * Turns the bytes of a RIFF WAVE file into a SoundClip holding 16-bit samples, whichever supported
 * sample format the file used. Load reads the whole file and passes it to Read, which walks the
 * chunks and only notes the format fields and a slice of the data. Checking and conversion wait
 * until the walk is over, so the format and data chunks may come in either order, and chunks with
 * other tags are stepped over.
 */
using System.Buffers.Binary;
using System.Text;

namespace Velmora.Engine.Audio;

/// <summary>Reads RIFF WAVE files (8- or 16-bit integer or 32-bit float PCM, mono or stereo) into sound clips.</summary>
public static class WavFile
{
    private const ushort PcmFormat = 1, FloatFormat = 3, ExtensibleFormat = 0xFFFE;

    public static SoundClip Load(string path)
    {
        // Read knows only the clip's name, so the path is added to its message here; errors from
        // reading the file itself pass through unchanged.
        try { return Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path)); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{path}: {e.Message}", e); }
    }

    /// <exception cref="InvalidDataException">The bytes are not a WAVE file this reader understands.</exception>
    public static SoundClip Read(ReadOnlySpan<byte> file, string name)
    {
        // The length test must come first, because Tag slices four bytes at offset 8 and would
        // throw a different exception on shorter input.
        if (file.Length < 12 || Tag(file, 0) != "RIFF" || Tag(file, 8) != "WAVE") throw new InvalidDataException("Not a RIFF WAVE file.");
        int? format = null, channels = null, sampleRate = null, bits = null;
        ReadOnlySpan<byte> data = default;
        // Tells an empty data chunk, which gives a clip with no samples, from a missing one, which
        // is an error.
        bool haveData = false;
        for (int at = 12; at + 8 <= file.Length;)
        {
            string id = Tag(file, at);
            // Kept as a long so that a huge size such as 0xFFFFFFFF stays positive and the bounds
            // check below catches it.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            int body = at + 8;
            if (body + size > file.Length)
            {
                // some writers leave a wrong size on the last chunk; take what is there
                if (id != "data") throw new InvalidDataException($"The '{id}' chunk runs past the end of the file.");
                size = file.Length - body;
            }
            var chunk = file.Slice(body, (int)size);
            if (id == "fmt ")
            {
                if (chunk.Length < 16) throw new InvalidDataException("The format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible format keeps its real code in the first two bytes of the
                // sub-format at offset 24, hence the 26 bytes. A shorter chunk keeps 0xFFFE, which
                // Samples rejects.
                if (format == ExtensibleFormat && chunk.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }
            else if (id == "data")
            {
                data = chunk;
                haveData = true;
            }
            // A body at 20 with size 5 puts the next chunk at 26.
            at = body + (int)size + (int)(size & 1);  // chunks are padded to even length
        }

        if (format is null || channels is null || sampleRate is null || bits is null) throw new InvalidDataException("The file has no format chunk.");
        if (!haveData) throw new InvalidDataException("The file has no data chunk.");
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels are not supported; use mono or stereo.");
        if (sampleRate is < 8000 or > 192000) throw new InvalidDataException($"A sample rate of {sampleRate} Hz is not supported.");
        return new SoundClip(name, Samples(data, format.Value, bits.Value), sampleRate.Value, channels.Value);
    }

    private static short[] Samples(ReadOnlySpan<byte> data, int format, int bits)
    {
        switch (format, bits)
        {
            case (PcmFormat, 16):
            {
                // Integer division drops an incomplete last sample: 7 bytes give 3 samples.
                var samples = new short[data.Length / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
                return samples;
            }
            case (PcmFormat, 8):
            {
                var samples = new short[data.Length];
                // 8-bit WAVE samples are unsigned around 128, so 0 becomes -32768, 128 becomes 0
                // and 255 becomes 32512.
                for (int i = 0; i < samples.Length; i++) samples[i] = (short)((data[i] - 128) << 8);
                return samples;
            }
            case (FloatFormat, 32):
            {
                var samples = new short[data.Length / 4];
                // Clamping first keeps louder values from overflowing the cast; 1 maps to 32767
                // and -1 to -32767.
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = (short)Math.Round(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(data[(4 * i)..]), -1f, 1f) * short.MaxValue);
                return samples;
            }
            default:
                throw new InvalidDataException($"Sample format {format} with {bits} bits is not supported; use 16-bit PCM.");
        }
    }

    private static string Tag(ReadOnlySpan<byte> file, int at) => Encoding.ASCII.GetString(file.Slice(at, 4));
}
