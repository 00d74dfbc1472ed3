namespace Fruitfall.Tables.Loading;

/// <summary>The zip format's CRC-32 (polynomial 0xEDB88320), to check an archive entry against the checksum it declares.</summary>
internal static class Crc
{
    private static readonly uint[] Table = BuildTable();

    /// <summary>Adds <paramref name="bytes"/> to a running checksum that starts at 0xFFFFFFFF and is inverted at the end.</summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var c = i;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[i] = c;
        }
        return table;
    }
}
