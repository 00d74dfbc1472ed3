using System.IO.Compression;
using System.Text;

namespace Fruitfall.Tables;

/// <summary>
/// Reads the table texts of a downloaded archive into memory, by entry file name. Entries are never written to
/// disk, so their names cannot reach outside the archive; sizes and counts are capped against hostile archives.
/// </summary>
internal static class BlueprintArchive
{
    public static Dictionary<string, string> ReadTables(string zipPath, string fileType, long maxEntryBytes, int maxEntries)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(zipPath)) return result;
        using var archive = ZipFile.OpenRead(zipPath);
        if (archive.Entries.Count > maxEntries)
            throw new InvalidDataException("The table archive has " + archive.Entries.Count + " entries; at most " + maxEntries + " are read.");
        foreach (var entry in archive.Entries)
        {
            if (!entry.FullName.EndsWith(fileType, StringComparison.OrdinalIgnoreCase)) continue;
            if (entry.Length > maxEntryBytes)
                throw new InvalidDataException("The archive entry " + entry.FullName + " holds " + entry.Length + " bytes; at most " + maxEntryBytes + " are read.");
            using var stream = new CappedStream(entry.Open(), maxEntryBytes, entry.FullName);
            using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            // Two entries of one file name in different folders cannot both be the table: the archive is wrong.
            if (!result.TryAdd(entry.Name, reader.ReadToEnd()))
                throw new InvalidDataException("The table archive holds " + entry.Name + " twice.");
        }
        return result;
    }

    /// <summary>Fails once more bytes come out than the entry may hold, whatever its header claims.</summary>
    private sealed class CappedStream(Stream inner, long cap, string name) : Stream
    {
        private long _read;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => _read;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var n = inner.Read(buffer, offset, count);
            _read += n;
            if (_read > cap) throw new InvalidDataException("The archive entry " + name + " holds more than " + cap + " bytes.");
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
