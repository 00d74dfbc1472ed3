using System.Text.RegularExpressions;
using Fruitfall.Framework.Localization;

namespace Fruitfall.PlayerData.Device;

/// <summary>Fills the braced placeholders of a notification's text: a mapped text, else the game's name.</summary>
public sealed partial class NotificationMappingHelper
{
    public const string LocalizationTable = "Notification";

    /// <summary>Placeholder name (without braces) to its text.</summary>
    public Dictionary<string, string> ReplacementCustoms { get; } = new(StringComparer.Ordinal);

    /// <summary>The text of a placeholder such as "{name}"; the product name when it is not mapped.</summary>
    public string GetReplacement(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        var key = id.Replace("{", "", StringComparison.Ordinal).Replace("}", "", StringComparison.Ordinal);
        return ReplacementCustoms.TryGetValue(key, out var text) ? text : GameApp.Title;
    }

    /// <summary>The localised text of an entry with every placeholder replaced.</summary>
    public async Task<string> BuildTextAsync(string entry)
    {
        var text = await LocalizationHelper.GetLocalizationString(LocalizationTable, entry);
        foreach (Match match in Placeholder().Matches(text)) text = text.Replace(match.Value, GetReplacement(match.Value), StringComparison.Ordinal);
        return text;
    }

    [GeneratedRegex("{.*?}")]
    private static partial Regex Placeholder();
}
