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
    public static bool TryTake(string folder, out DataFolderLock? held, out DataFolderProblem? problem) =>
        TryTake(folder, [], out held, out problem);

    /// <summary>
    /// Takes <paramref name="folder"/> as <see cref="TryTake(string, out DataFolderLock?, out DataFolderProblem?)"/>
    /// does, and also checks that each of <paramref name="writtenFiles"/> (paths relative to the folder, "/" between
    /// parts) can be written where it is: nothing but a file, or nothing at all, in its place, and no file in place of
    /// a folder on its way.
    /// </summary>
    public static bool TryTake(string folder, IReadOnlyList<string> writtenFiles, out DataFolderLock? held, out DataFolderProblem? problem)
    {
        ArgumentNullException.ThrowIfNull(writtenFiles);
        var full = Path.GetFullPath(folder);
        held = null;
        problem = null;
        FileStream? stream = null;
        try
        {
            if (LinkLeadingNowhere(full) is { } link)
            {
                problem = Unusable(full, link);
                return false;
            }
            Directory.CreateDirectory(full);
            var lockPath = Path.Combine(full, LockFileName);
            // The lock is the folder's own file: a link would lock, and write, something outside the folder.
            if (new FileInfo(lockPath).LinkTarget is { } target)
            {
                problem = Unusable(full, "its lock file " + LockFileName + " is a symbolic link (to " + target + "); remove the link");
                return false;
            }
            if (Directory.Exists(lockPath))
            {
                problem = Unusable(full, "its lock file " + LockFileName + " is a folder; remove that folder");
                return false;
            }
            foreach (var written in writtenFiles)
            {
                if (CannotHold(full, written) is not { } cause) continue;
                problem = Unusable(full, cause);
                return false;
            }
            try
            {
                stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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
            // The held lock is what keeps a second copy out; the number in the file only names the holder, and a
            // crash that loses it also ends the hold: it need not wait for the disk.
            stream.Flush();
            Probe(full);
            held = new DataFolderLock(full, stream);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            problem = Unusable(full, CauseOf(full, e));
            return false;
        }
    }

    private static DataFolderProblem Unusable(string folder, string cause) =>
        new(folder, IsInUse: false, "The data folder " + folder + " cannot be used: " + cause + ". Fix or free it, or start the game with --data-dir DIR.");

    /// <summary>Why a file the game writes at <paramref name="relative"/> in the folder could not be written, or null.</summary>
    private static string? CannotHold(string folder, string relative)
    {
        var parts = relative.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var path = folder;
        for (var i = 0; i < parts.Length; i++)
        {
            path = Path.Combine(path, parts[i]);
            var shown = string.Join('/', parts, 0, i + 1);
            var isLeaf = i == parts.Length - 1;
            if (isLeaf && Directory.Exists(path)) return "the game keeps its file " + shown + " there, and a folder is in its place; move that folder away";
            if (!isLeaf && File.Exists(path)) return "the game keeps its folder " + shown + " there, and a file is in its place; move that file away";
        }
        return null;
    }

    /// <summary>
    /// The first symbolic link on the folder's path (the folder itself included) whose target does not exist, said
    /// for the player; null when there is none.
    /// </summary>
    private static string? LinkLeadingNowhere(string folder)
    {
        var chain = new List<string>();
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path)) chain.Add(path);
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var path = chain[i];
            string? target;
            bool leadsSomewhere;
            try
            {
                var link = new FileInfo(path);
                target = link.LinkTarget;
                if (target == null) continue;
                // File.Exists is true for a link whatever it leads to: the link's end is what must exist.
                var end = link.ResolveLinkTarget(returnFinalTarget: true);
                leadsSomewhere = end != null && (Directory.Exists(end.FullName) || (File.Exists(end.FullName) && end.LinkTarget == null));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            if (leadsSomewhere) continue;
            var what = path == folder ? "it is a symbolic link to " : "the symbolic link " + path + " on its path leads to ";
            return what + target + ", which does not exist";
        }
        return null;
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
            // Written through to the file system, not forced to the disk: a full disk or quota refuses the write itself
            // (the file systems reserve the space when it is written), and forcing it out cost the start a disk wait.
            stream.Flush();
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
