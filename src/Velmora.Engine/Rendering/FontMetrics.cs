using System.Buffers.Binary;
using System.Text;

namespace Velmora.Engine.Rendering;

/// <summary>
/// The vertical metrics of a TrueType font, read from its 'head' and 'hhea' tables. Font sizes in the game are em
/// sizes (as in any text engine), while the glyph rasteriser sizes fonts by ascender-to-descender height; these
/// numbers convert between the two.
/// </summary>
public readonly record struct FontMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Rasteriser size for a one-pixel em: (ascender − descender) / units per em.</summary>
    public float RasterSizePerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Baseline-to-baseline distance for a one-pixel em.</summary>
    public float LineHeightPerEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    /// <exception cref="InvalidDataException">The bytes are not a TrueType/OpenType font with those tables.</exception>
    public static FontMetrics Read(ReadOnlySpan<byte> font)
    {
        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        if (head.Length < 20 || hhea.Length < 10) throw new InvalidDataException("The font's head or hhea table is truncated.");
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        if (unitsPerEm == 0) throw new InvalidDataException("The font declares zero units per em.");
        return new FontMetrics(
            unitsPerEm,
            BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[6..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[8..]));
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        if (font.Length < 12) throw new InvalidDataException("Too short to be a font file.");
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (record + 16 > font.Length) break;
            if (Encoding.ASCII.GetString(font.Slice(record, 4)) != tag) continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(font[(record + 12)..]);
            if (offset + length > font.Length) throw new InvalidDataException($"The font's '{tag}' table runs past the end of the file.");
            return font.Slice((int)offset, (int)length);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }
}
