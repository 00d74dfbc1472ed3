using System.Text;

namespace Fruitfall.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file beside the target,
/// is flushed to disk, and only then renamed over the target. A failure at any point leaves the old file as it was.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes the whole file. Each call writes its own temporary file, so two writes of one file at once never touch
    /// each other's; which of them lands last is the caller's to decide.
    /// </summary>
    public static void WriteAllText(string path, string contents)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = OwnTemporaryPrefix(full) + Guid.NewGuid().ToString("N")[..12];
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Encoding.UTF8.GetBytes(contents);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes temporary files that a killed process left beside <paramref name="path"/>. A write in progress in
    /// this process is never touched; the target itself is never touched.
    /// </summary>
    public static void DeleteLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder)) return;
        var own = OwnTemporaryPrefix(full);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(full) + ".tmp-*"))
                if (!leftover.StartsWith(own, StringComparison.Ordinal)) TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // This process's temporary files: the target's name, ".tmp-", the process id and "-", then a name of the write's own.
    private static string OwnTemporaryPrefix(string full) => full + ".tmp-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-";

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
