using System.Globalization;

namespace Fruitfall.TemplateScreens.Developer;

/// <summary>How the developer tools read the numbers typed into their fields.</summary>
public static class DeveloperInput
{
    /// <summary>A whole number in the text (spaces around it allowed); false for anything else, or for one that does not fit 32 bits.</summary>
    public static bool TryReadWholeNumber(string? text, out int value) =>
        int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
