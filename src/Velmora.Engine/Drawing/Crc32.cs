namespace Velmora.Engine.Drawing;

/// <summary>The CRC-32 that PNG chunks carry (polynomial 0xEDB88320), bit by bit: chunks are written rarely.</summary>
internal static class Crc32
{
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }
}
