/*
 * Builds real zip files on disk, falsifies the sizes in their headers and checks that
 * BlueprintArchive.ReadTables rejects them. Write creates the archive, DeclareSize patches it in
 * place, and Read opens it with a chosen total limit, so they must be called in that order. All
 * three work on the one temporary file of the test instance, which Dispose deletes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Fruitfall.Tables.Loading;

namespace Fruitfall.Tests.Tables.Loading;

/// <summary>The archive reader against archives whose entries lie about their sizes or add up to too much.</summary>
public sealed class TableArchiveReadTests : IDisposable
{
    /// <summary>
    /// Plain ASCII, so its Length is also its size in bytes; the total limit test depends on that.
    /// </summary>
    private const string Fruits = "Id,Name,Radius,Tags\n1,Cherry,0.5,\n2,Grape,0.7,\n3,Lemon,0.9,\n";

    private readonly string _zip = Path.Combine(Path.GetTempPath(), "fruitfall-zip-" + Guid.NewGuid().ToString("N") + ".zip");

    public void Dispose() => File.Delete(_zip);

    /// <summary>
    /// Create mode refuses an existing file, so a test can call this once.
    /// </summary>
    private void Write(CompressionLevel level, params (string Name, string Text)[] entries)
    {
        using var archive = ZipFile.Open(_zip, ZipArchiveMode.Create);
        foreach (var (name, text) in entries)
        {
            using var stream = archive.CreateEntry(name, level).Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
    }

    /// <summary>Rewrites the uncompressed size that the local header and the central directory declare for every entry.</summary>
    private void DeclareSize(Func<int, int> size)
    {
        var bytes = File.ReadAllBytes(_zip);
        for (var i = 0; i + 30 < bytes.Length; i++)
        {
            var signature = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i));
            // These are the zip signatures of a local file header and a central directory entry,
            // which keep the uncompressed size at offsets 22 and 24. Both copies are changed, so
            // the two still agree with each other and only the data contradicts them.
            var at = signature switch { 0x04034b50 => i + 22, 0x02014b50 => i + 24, _ => -1 };
            if (at < 0) continue;
            var declared = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), size(declared));
        }
        File.WriteAllBytes(_zip, bytes);
    }

    private Dictionary<string, string> Read(long maxTotal = 1 << 20) => BlueprintArchive.ReadTables(_zip, ".csv", 1 << 20, 64, maxTotal);

    [Theory]
    [InlineData(CompressionLevel.Optimal, -10)]
    [InlineData(CompressionLevel.NoCompression, -10)]
    [InlineData(CompressionLevel.Optimal, 10)]
    public void AnEntryWhoseDeclaredSizeIsWrongFailsTheArchiveInsteadOfLosingRows(CompressionLevel level, int change)
    {
        Write(level, ("Fruits.csv", Fruits));
        DeclareSize(declared => declared + change);

        // A size 10 too small could cut off the last row, and one 10 too large promises bytes that
        // never come. Either must fail and name the entry, also when it is stored uncompressed.
        var failure = Assert.ThrowsAny<InvalidDataException>(() => Read());

        Assert.Contains("Fruits.csv", failure.Message);
    }

    [Fact]
    public void TheTotalReadIsCappedWhateverEachEntryHolds()
    {
        Write(CompressionLevel.Optimal, ("A.csv", Fruits), ("B.csv", Fruits), ("C.csv", Fruits));

        // Fruits is 60 bytes, so three entries make 180: a limit of 180 passes and 179 fails,
        // which shows the limit is inclusive.
        Assert.Equal(3, Read(maxTotal: 3 * Fruits.Length).Count);
        var failure = Assert.Throws<InvalidDataException>(() => Read(maxTotal: 3 * Fruits.Length - 1));
        Assert.Contains("at most " + (3 * Fruits.Length - 1), failure.Message);

        // Understated sizes do not get round the total: the bytes counted are the bytes read.
        DeclareSize(_ => 1);
        // The declared sizes now add up to 3, far below the limit of 179, and the read must still
        // fail.
        Assert.ThrowsAny<InvalidDataException>(() => Read(maxTotal: 3 * Fruits.Length - 1));
    }
}
