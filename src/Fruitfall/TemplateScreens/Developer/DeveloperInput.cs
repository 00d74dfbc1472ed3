using System.Globalization;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>How the developer tools read the numbers typed into their fields.</summary>
public static class DeveloperInput
{
    /// <summary>A whole number in the text (spaces around it allowed); false for anything else, or for one that does not fit 32 bits.</summary>
    public static bool TryReadWholeNumber(string? text, out int value) =>
        int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// A level to jump to: a whole number from 1 on. Anything else is logged and gives false, so no entry for a level
    /// that cannot exist is stored.
    /// </summary>
    public static bool TryReadLevel(string? text, Fruitfall.Framework.Logging.ILogService log, out int level)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!TryReadWholeNumber(text, out level)) return false;
        if (level >= 1) return true;
        log.Warning("The developer tools jump to levels from 1 on; level " + level + " is ignored.");
        return false;
    }
}
