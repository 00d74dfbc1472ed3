using System.Globalization;
using System.Reflection;

namespace Fruitfall.Framework.Config;

/// <summary>The version text of this build.</summary>
public static class GameVersion
{
    private static string? _fullInfo;

    /// <summary>"v" + version + " - Build: " + build number + " - " + build date and time (month/day/year hours:minutes:seconds).</summary>
    public static string FullInfo => _fullInfo ??= Describe(typeof(GameVersion).Assembly);

    internal static string Describe(Assembly assembly)
    {
        var version = assembly.GetName().Version ?? new Version(1, 0, 0, 0);
        var built = BuildTime(assembly);
        return "v" + version.Major + "." + version.Minor + "." + Math.Max(0, version.Build)
            + " - Build: " + Math.Max(0, version.Revision)
            + " - " + built.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
    }

    // The assembly file is written by the build, so its time is the build's time.
    private static DateTime BuildTime(Assembly assembly)
    {
        try
        {
            if (!string.IsNullOrEmpty(assembly.Location)) return File.GetLastWriteTime(assembly.Location);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return DateTime.Now;
    }
}
