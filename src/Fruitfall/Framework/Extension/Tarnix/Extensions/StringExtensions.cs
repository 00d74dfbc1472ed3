namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Text tests.</summary>
public static class StringExtensions
{
    /// <summary>True when the text is absent or empty.</summary>
    public static bool IsNullOrEmpty(this string? str) => string.IsNullOrEmpty(str);
}
