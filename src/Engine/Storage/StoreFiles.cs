namespace Fruitfall.Engine.Storage;

/// <summary>
/// The few file operations the store uses to write its file and keep an unreadable one aside. Tests replace them to fail the way a
/// full disk or a missing permission does, which a test run as root cannot provoke for real.
/// </summary>
internal class StoreFiles
{
    public static readonly StoreFiles Real = new();

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Replaces a whole file atomically (see <see cref="AtomicFile.WriteAllText"/>).</summary>
    public virtual void WriteAtomically(string path, string contents) => AtomicFile.WriteAllText(path, contents);

    /// <summary>Writes a new file and flushes it to disk; never replaces a file.</summary>
    public virtual void WriteNew(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(contents, 0, contents.Length);
        stream.Flush(flushToDisk: true);
    }

    public virtual void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
