/*
 * Picks the regular and bold faces on first use and keeps them for the rest of the process. Both
 * properties go through Load, which tries an explicit path, then a fixed list in order, then a
 * search of the font folders, then the fallback or built-in font. The lock covers both cached
 * fields, and Bold resolves Default first because the regular face is its fallback.
 */
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// The fonts found on this machine: a regular and a bold sans-serif TrueType face (FRUITFALL_FONT names one
/// explicitly), else the built-in font with one warning.
/// </summary>
public static class FontLibrary
{
    private static readonly object Gate = new();
    private static Font? _regular;
    private static Font? _bold;

    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    private static readonly string[] BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    /// <summary>The regular face used for all text unless a widget names another.</summary>
    public static Font Default
    {
        get
        {
            // Loading inside the lock makes a second thread wait instead of loading and warning
            // again. The variable is read by the first successful call, so changing it later has
            // no effect.
            lock (Gate) return _regular ??= Load(Environment.GetEnvironmentVariable("FRUITFALL_FONT"), RegularCandidates, warn: true);
        }
    }

    /// <summary>The bold face (the regular one when no bold face is found).</summary>
    public static Font Bold
    {
        get
        {
            var regular = Default;
            // With a built-in regular face there is no search for a bold file; both properties
            // then return the same object.
            lock (Gate) return _bold ??= regular.IsTrueType ? Load(null, BoldCandidates, warn: false, fallback: regular) : regular;
        }
    }

    private static Font Load(string? explicitPath, string[] candidates, bool warn, Font? fallback = null)
    {
        if (!string.IsNullOrWhiteSpace(explicitPath))
        {
            // An existing file ends the search even if it cannot be read: Font.FromFile then gives
            // the built-in font.
            if (File.Exists(explicitPath)) return Font.FromFile(explicitPath);
            Log.Warning("FRUITFALL_FONT names " + explicitPath + ", which does not exist; looking for a system font.");
        }
        foreach (var candidate in candidates)
            if (File.Exists(candidate)) return Font.FromFile(candidate);
        var found = SearchFontFolders();
        if (found != null) return Font.FromFile(found);
        if (fallback != null) return fallback;
        if (warn) Log.Warning("No TrueType font found on this machine (install fonts-dejavu-core or set FRUITFALL_FONT); text uses the built-in font.");
        return Font.BuiltIn();
    }

    private static string? SearchFontFolders()
    {
        foreach (var folder in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                // The file listing is lazy, so FirstOrDefault must run inside the try for an
                // unreadable subfolder to be caught; the loop then goes on to the next folder.
                // Ordinal sorting makes the pick independent of the order the file system lists
                // files in.
                return Directory.EnumerateFiles(folder, "*Sans*.ttf", SearchOption.AllDirectories)
                    .Where(f => !f.Contains("Mono", StringComparison.OrdinalIgnoreCase) && !f.Contains("Bold", StringComparison.OrdinalIgnoreCase))
                    .OrderBy(f => f, StringComparer.Ordinal)
                    .FirstOrDefault();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return null;
    }
}
