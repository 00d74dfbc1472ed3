using System.Globalization;
using System.Text;

namespace Fruitfall.Engine.Storage;

/// <summary>
/// The data folder, held by this process until disposed: taken once at start-up, before anything is read from or
/// written to the folder. Taking it creates the folder, locks it against every other process and proves with a real
/// write that saves will land, so a folder that cannot be used stops the start instead of losing a session at quit.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file whose exclusive lock marks the folder as taken; left in place on exit.</summary>
    public const string LockFileName = ".lock";

    /// <summary>The file the start-up write check writes and removes.</summary>
    // As long as the longest name written in the folder (a temporary or backup beside the settings), so a folder
    // whose path leaves no room for those names fails here.
    public const string ProbeFileName = ".write-check-0000000000000000000000000000000000000000000000000";

    // More than one save writes, so a disk with a few bytes left fails here and not at the first save.
    private const int ProbeBytes = 64 * 1024;

    private FileStream? _lock;

    private DataFolderLock(string folder, FileStream held)
    {
        Folder = folder;
        _lock = held;
    }

    /// <summary>The folder held, as a full path.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes <paramref name="folder"/>: true with the held lock, or false with the problem to tell the player (the
    /// folder is in use by another process, or it cannot be used and why). Main thread, once per process.
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock? held, out DataFolderProblem? problem)
    {
        var full = Path.GetFullPath(folder);
        held = null;
        problem = null;
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(full);
            try
            {
                stream = new FileStream(Path.Combine(full, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                problem = new DataFolderProblem(full, IsInUse: true,
                    "The data folder " + full + " is in use by another running copy of the game. Close that one first, or start this one with --data-dir DIR.");
                return false;
            }
            var pid = Encoding.UTF8.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(pid, 0, pid.Length);
            stream.Flush(flushToDisk: true);
            Probe(full);
            held = new DataFolderLock(full, stream);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            problem = new DataFolderProblem(full, IsInUse: false,
                "The data folder " + full + " cannot be used: " + CauseOf(full, e) + ". Fix or free it, or start the game with --data-dir DIR.");
            return false;
        }
    }

    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private static void Probe(string folder)
    {
        var path = Path.Combine(folder, ProbeFileName);
        try
        {
            using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(new byte[ProbeBytes], 0, ProbeBytes);
            stream.Flush(flushToDisk: true);
        }
        finally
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

    // An exclusive lock already held: EWOULDBLOCK from the lock on Unix, a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult == 11 || e.HResult == unchecked((int)0x80070020);

    private static string CauseOf(string folder, Exception e)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            if (File.Exists(path)) return path == folder ? "a file is in its place" : "the file " + path + " is in place of a folder on its path";
        var detail = e.Message.TrimEnd('.');
        return e switch
        {
            UnauthorizedAccessException => "there is no permission to write there (" + detail + ")",
            PathTooLongException => "its path is too long for the names the game writes in it",
            // ENOSPC and EDQUOT on Unix, disk full on Windows.
            IOException { HResult: 28 or 122 or unchecked((int)0x80070070) } => "the disk is full (" + detail + ")",
            IOException { HResult: 30 } => "it is on a read-only file system (" + detail + ")",
            _ => detail,
        };
    }
}
