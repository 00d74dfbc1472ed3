namespace Fruitfall.Engine.Assets;

/// <summary>
/// Files packaged with the game, read by a relative path under one of its packaged folders ("BlueprintData/…",
/// "GameConfigs/…" next to the executable). Rooted paths, ".." and other folders are refused, so no outside text
/// can make the game read an arbitrary file. A missing file fails with "{path} not found".
/// </summary>
/// <remarks>
/// <see cref="Default"/> reads the output folder; a game booted on another folder (a test's broken copy of the
/// tables) is given its own instance, so games running side by side never see each other's files.
/// </remarks>
public sealed class PackagedResources
{
    private readonly string[] _folders;

    /// <summary>The packaged folders of the output folder.</summary>
    public static PackagedResources Default { get; } = new(AppContext.BaseDirectory);

    /// <param name="root">The folder the packaged folders live in.</param>
    /// <param name="folders">The packaged folders paths may start with; "BlueprintData" and "GameConfigs" when none are given.</param>
    public PackagedResources(string root, IReadOnlyList<string>? folders = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
        _folders = folders?.ToArray() ?? ["BlueprintData", "GameConfigs"];
    }

    /// <summary>The folder the packaged folders live in.</summary>
    public string Root { get; }

    /// <summary>The packaged folders paths may start with.</summary>
    public IReadOnlyList<string> Folders => _folders;

    /// <summary>The full path of a packaged resource; throws <see cref="ArgumentException"/> for a path outside the packaged folders.</summary>
    public string ResolvePath(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath)) throw new ArgumentException("A packaged resource needs a path, for example GameConfigs/Settings.json.", nameof(relativePath));
        var normal = relativePath.Replace('\\', '/');
        if (Path.IsPathRooted(normal) || normal.StartsWith('/') || normal.Contains(':'))
            throw Refused(relativePath, "it is not a relative path");
        var parts = normal.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
            if (part is ".." or ".") throw Refused(relativePath, "it steps out of its folder");
        if (parts.Length < 2 || Array.IndexOf(_folders, parts[0]) < 0)
            throw Refused(relativePath, "it is not under " + string.Join(" or ", _folders.Select(f => f + "/")));
        var root = Path.GetFullPath(Path.Combine(Root, parts[0]));
        var full = Path.GetFullPath(Path.Combine(Root, string.Join(Path.DirectorySeparatorChar, parts)));
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) throw Refused(relativePath, "it steps out of its folder");
        return full;
    }

    public bool Exists(string relativePath) => File.Exists(ResolvePath(relativePath));

    /// <summary>Reads a packaged text file (UTF-8).</summary>
    public string ReadAllText(string relativePath) => File.ReadAllText(Existing(relativePath));

    private string Existing(string relativePath)
    {
        var full = ResolvePath(relativePath);
        if (!File.Exists(full)) throw new FileNotFoundException(relativePath + " not found", relativePath);
        return full;
    }

    private static ArgumentException Refused(string path, string why) =>
        new(path + " is not a packaged resource path: " + why + ". Use a relative path under a packaged folder, such as GameConfigs/Settings.json.", nameof(path));
}
