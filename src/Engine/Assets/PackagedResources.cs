namespace Fruitfall.Engine.Assets;

/// <summary>
/// Files packaged with the game, read by a relative path under one of its packaged folders ("BlueprintData/…",
/// "GameConfigs/…" next to the executable). Rooted paths, ".." and other folders are refused, so no outside text
/// can make the game read an arbitrary file. A missing file fails with "{path} not found".
/// </summary>
public static class PackagedResources
{
    private static readonly object Gate = new();
    private static string _root = AppContext.BaseDirectory;
    private static string[] _folders = ["BlueprintData", "GameConfigs"];

    /// <summary>The folder the packaged folders live in (the output folder unless changed, for tests).</summary>
    public static string Root
    {
        get
        {
            lock (Gate) return _root;
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            lock (Gate) _root = Path.GetFullPath(value);
        }
    }

    /// <summary>The packaged folders paths may start with.</summary>
    public static IReadOnlyList<string> Folders
    {
        get
        {
            lock (Gate) return _folders;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (Gate) _folders = value.ToArray();
        }
    }

    /// <summary>The full path of a packaged resource; throws <see cref="ArgumentException"/> for a path outside the packaged folders.</summary>
    public static string ResolvePath(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath)) throw new ArgumentException("A packaged resource needs a path, for example GameConfigs/Settings.json.", nameof(relativePath));
        var normal = relativePath.Replace('\\', '/');
        if (Path.IsPathRooted(normal) || normal.StartsWith('/') || normal.Contains(':'))
            throw Refused(relativePath, "it is not a relative path");
        var parts = normal.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
            if (part is ".." or ".") throw Refused(relativePath, "it steps out of its folder");
        var folders = Folders;
        if (parts.Length < 2 || Array.IndexOf(folders.ToArray(), parts[0]) < 0)
            throw Refused(relativePath, "it is not under " + string.Join(" or ", folders.Select(f => f + "/")));
        var root = Path.GetFullPath(Path.Combine(Root, parts[0]));
        var full = Path.GetFullPath(Path.Combine(Root, string.Join(Path.DirectorySeparatorChar, parts)));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) throw Refused(relativePath, "it steps out of its folder");
        return full;
    }

    public static bool Exists(string relativePath) => File.Exists(ResolvePath(relativePath));

    /// <summary>Reads a packaged text file (UTF-8).</summary>
    public static string ReadAllText(string relativePath) => File.ReadAllText(Existing(relativePath));

    public static byte[] ReadAllBytes(string relativePath) => File.ReadAllBytes(Existing(relativePath));

    public static Stream OpenRead(string relativePath) => File.OpenRead(Existing(relativePath));

    private static string Existing(string relativePath)
    {
        var full = ResolvePath(relativePath);
        if (!File.Exists(full)) throw new FileNotFoundException(relativePath + " not found", relativePath);
        return full;
    }

    private static ArgumentException Refused(string path, string why) =>
        new(path + " is not a packaged resource path: " + why + ". Use a relative path under a packaged folder, such as GameConfigs/Settings.json.", nameof(path));
}
