using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Fruitfall.Tables.Loading;

/// <summary>
/// Reads the table texts of a downloaded archive into memory, by entry file name. Entries are never written to
/// disk, so their names cannot reach outside the archive; sizes and counts are capped against hostile archives.
/// </summary>
internal static class BlueprintArchive
{
    /// <summary>
    /// The texts of the archive's table entries. Fails, so that no table is read from it, when the archive holds too
    /// many entries, an entry or all entries together hold more than their caps, or an entry's content does not match
    /// the size and checksum it declares (a size stated too small would otherwise cut the table short).
    /// </summary>
    public static Dictionary<string, string> ReadTables(string zipPath, string fileType, long maxEntryBytes, int maxEntries, long maxTotalBytes)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(zipPath)) return result;
        using var archive = ZipFile.OpenRead(zipPath);
        if (archive.Entries.Count > maxEntries)
            throw new InvalidDataException("The table archive has " + archive.Entries.Count + " entries; at most " + maxEntries + " are read.");
        long total = 0;
        foreach (var entry in archive.Entries)
        {
            if (!entry.FullName.EndsWith(fileType, StringComparison.OrdinalIgnoreCase)) continue;
            if (entry.Length > maxEntryBytes)
                throw new InvalidDataException("The archive entry " + entry.FullName + " holds " + entry.Length + " bytes; at most " + maxEntryBytes + " are read.");
            // Counted as read, not as declared: a declared size is only a claim.
            using var stream = new CappedStream(entry.Open(), maxEntryBytes, maxTotalBytes - total, entry.FullName, maxTotalBytes);
            using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            var text = reader.ReadToEnd();
            total += stream.BytesRead;
            if (stream.BytesRead != entry.Length || stream.Crc32 != entry.Crc32)
                throw new InvalidDataException("The archive entry " + entry.FullName + " declares " + entry.Length + " bytes with checksum " +
                    entry.Crc32.ToString("X8", CultureInfo.InvariantCulture) + " but holds " + stream.BytesRead + " bytes" +
                    (stream.BytesRead == entry.Length ? " with checksum " + stream.Crc32.ToString("X8", CultureInfo.InvariantCulture) : "") + ": the archive is damaged.");
            // Two entries of one file name in different folders cannot both be the table: the archive is wrong.
            if (!result.TryAdd(entry.Name, text))
                throw new InvalidDataException("The table archive holds " + entry.Name + " twice.");
        }
        return result;
    }

    /// <summary>Counts and checksums what comes out, and fails once more comes out than the entry or the archive may hold.</summary>
    private sealed class CappedStream(Stream inner, long entryCap, long totalLeft, string name, long totalCap) : Stream
    {
        private uint _crc = uint.MaxValue;

        public long BytesRead { get; private set; }

        public uint Crc32 => ~_crc;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => BytesRead;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var n = inner.Read(buffer, offset, count);
            BytesRead += n;
            if (BytesRead > entryCap) throw new InvalidDataException("The archive entry " + name + " holds more than " + entryCap + " bytes.");
            if (BytesRead > totalLeft) throw new InvalidDataException("The table archive's entries hold more than " + totalCap + " bytes together; at most " + totalCap + " are read.");
            _crc = Crc.Update(_crc, buffer.AsSpan(offset, n));
            return n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
