namespace Fruitfall.Engine.Storage;

/// <summary>
/// Finds the folder for player data, settings and logs: the override given on the command line,
/// else FRUITFALL_DATA_DIR, else $XDG_DATA_HOME/fruitfall (when it is an absolute path), else ~/.local/share/fruitfall.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "FRUITFALL_DATA_DIR";

    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is invalid and must be ignored: it would move with the working directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "fruitfall");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "fruitfall");
    }
}
