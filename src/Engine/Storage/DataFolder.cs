namespace Fruitfall.Engine.Storage;

/// <summary>
/// Finds the folder for player data, settings and logs of the application named <c>app</c>: the override given on
/// the command line, else APP_DATA_DIR, else $XDG_DATA_HOME/app (when it is an absolute path), else ~/.local/share/app.
/// </summary>
public static class DataFolder
{
    /// <summary>The environment variable that overrides the folder: the application's name in capitals, then _DATA_DIR.</summary>
    public static string EnvironmentVariableOf(string appName) => appName.ToUpperInvariant() + "_DATA_DIR";

    /// <param name="overridePath">The folder given on the command line, or null.</param>
    /// <param name="appName">The application's name, as a folder name (lower case, no separators).</param>
    /// <param name="environment">Reads an environment variable; the process's environment when none is given.</param>
    public static string Resolve(string? overridePath, string appName, Func<string, string?>? environment = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var fromEnvironment = environment(EnvironmentVariableOf(appName));
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid and must be ignored: it would move with the working directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", appName);
    }
}
