/*
 * Computes the checksum a byte at a time from a table built once; OggVorbisHeaderReader zeroes a
 * page's stored checksum before calling it.
 */
namespace GorvoSchool.Engine;

/// <summary>The checksum of an Ogg page: CRC-32, polynomial 0x04C11DB7, unreflected, starting from 0.</summary>
internal static class OggCrc
{
    private static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> data)
    {
        uint crc = 0;
        foreach (byte b in data)
            crc = (crc << 8) ^ Table[(byte)(crc >> 24) ^ b];
        return crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            // The byte starts in the top bits because the register shifts left; entry 1 becomes
            // 0x04C11DB7.
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++)
                r = (r & 0x80000000u) != 0 ? (r << 1) ^ 0x04C11DB7u : r << 1;
            table[i] = r;
        }
        return table;
    }
}
