namespace Fruitfall.Framework.Localization;

/// <summary>The game ships one language: a lookup stands in for localisation and returns the key as the text.</summary>
public static class LocalizationHelper
{
    /// <summary>Completes at once with <paramref name="entryKey"/>; <paramref name="tableName"/> is not used.</summary>
    public static Task<string> GetLocalizationString(string tableName, string entryKey) => Task.FromResult(entryKey);
}
