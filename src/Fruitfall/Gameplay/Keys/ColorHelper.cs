using System.Globalization;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Gameplay.Keys;

/// <summary>Colours written in the tables as hexadecimal text.</summary>
public static class ColorHelper
{
    /// <summary>
    /// An opaque colour from "RRGGBB", with white space and any leading or trailing "#" trimmed.
    /// </summary>
    /// <exception cref="InvalidOperationException">"Invalid hex color": the rest is not 6 characters long.</exception>
    /// <exception cref="FormatException">A pair is not hexadecimal.</exception>
    public static Color HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var digits = hex.Trim().Trim('#');
        if (digits.Length != 6) throw new InvalidOperationException("Invalid hex color");
        return new Color(Channel(digits, 0), Channel(digits, 2), Channel(digits, 4), 1f);
    }

    private static float Channel(string digits, int start) =>
        byte.Parse(digits.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
}
