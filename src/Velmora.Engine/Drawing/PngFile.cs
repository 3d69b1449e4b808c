/*
 * Decodes images through StbImageSharp into four-channel RGBA, and encodes PNG by hand. Saving
 * writes the signature, then the IHDR, IDAT and IEND chunks in that order, with all pixel rows
 * compressed into a single IDAT. WriteChunk frames each chunk with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;
using Velmora.Engine.Rendering;

namespace Velmora.Engine.Drawing;

/// <summary>Reads PNG (and other common image) files into pixel images, and writes pixel images as PNG.</summary>
public static class PngFile
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static PixelImage Load(string path)
    {
        using var stream = File.OpenRead(path);
        try { return Load(stream); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{path}: {e.Message}", e); }
    }

    /// <exception cref="InvalidDataException">The bytes are not an image this loader understands.</exception>
    public static PixelImage Load(Stream stream)
    {
        ImageResult result;
        // Decoder failures become InvalidDataException, which the path overload catches to add the
        // file name; I/O errors keep their own type.
        try { result = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) when (e is not IOException) { throw new InvalidDataException($"Not a readable image: {e.Message}", e); }
        return new PixelImage(result.Width, result.Height, result.Data);
    }

    public static void Save(PixelImage image, string path)
    {
        // The full path is taken first so that a bare file name still yields a folder.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        using var stream = File.Create(path);
        Save(image, stream);
    }

    /// <summary>Writes an 8-bit RGBA PNG, rows unfiltered.</summary>
    public static void Save(PixelImage image, Stream stream)
    {
        stream.Write(Signature);
        // Bytes 10 to 12 are never assigned and must be zero: deflate compression, standard
        // filtering, no interlacing.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type RGBA
        WriteChunk(stream, "IHDR"u8, header);

        using var compressed = new MemoryStream();
        // The zlib stream must be disposed before the result is read, since that writes its final
        // bytes; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = image.Width * 4;
            for (int y = 0; y < image.Height; y++)
            {
                zlib.WriteByte(0);  // filter: none
                zlib.Write(image.Rgba, y * stride, stride);
            }
        }
        // GetBuffer exposes the whole backing array, spare capacity included, so it is cut to the
        // written length.
        WriteChunk(stream, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(stream, "IEND"u8, ReadOnlySpan<byte>.Empty);
    }

    private static void WriteChunk(Stream stream, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        stream.Write(type);
        stream.Write(data);
        // The checksum covers type and data but not the length. Crc32.Update does no inversion
        // itself, so the starting value and final XOR are supplied here, and chaining two calls
        // equals one pass over both spans.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }
}
