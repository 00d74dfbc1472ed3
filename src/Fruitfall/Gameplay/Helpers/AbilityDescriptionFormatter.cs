using System.Globalization;
using System.Text.RegularExpressions;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Gameplay.Helpers;

/// <summary>Fills the placeholders of an ability's or booster level's description from its JSON parameters.</summary>
public sealed partial class AbilityDescriptionFormatter
{
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly MergeItemNameBlueprint _mergeItemNames;
    private readonly PaviskInventoryDataController _inventory;

    public AbilityDescriptionFormatter(BoosterBlueprint boosterBlueprint, MergeItemNameBlueprint mergeItemNames, PaviskInventoryDataController inventory)
    {
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _mergeItemNames = mergeItemNames ?? throw new ArgumentNullException(nameof(mergeItemNames));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    /// <summary>
    /// Replaces every word in braces by the parameter of that name; {BoosterName} and {ItemName} name the booster of
    /// "BoosterId" and the item of "ItemId" (in the selected skin) when those are given. A placeholder without a value
    /// stays as written.
    /// </summary>
    /// <exception cref="InvalidDataException">"BoosterId" names no booster, or the selected skin has no names.</exception>
    /// <exception cref="KeyNotFoundException">The selected skin has no name for "ItemId".</exception>
    /// <exception cref="FormatException">"ItemId" is not a whole number.</exception>
    public string FormatDescription(string description, string abilityDataText)
    {
        ArgumentNullException.ThrowIfNull(description);
        var parameters = ParseJson(abilityDataText);
        return Placeholder().Replace(description, match => Fill(match.Value, match.Groups[1].Value, parameters));
    }

    /// <summary>The JSON object as a map of member name to value.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public Dictionary<string, JToken> ParseJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var result = new Dictionary<string, JToken>(StringComparer.Ordinal);
        foreach (var member in JObject.Parse(json).Properties()) result[member.Name] = member.Value;
        return result;
    }

    private string Fill(string placeholder, string word, Dictionary<string, JToken> parameters)
    {
        if (word == "BoosterName" && parameters.TryGetValue("BoosterId", out var boosterId))
            return _boosterBlueprint.GetDataById(Text(boosterId)).Name ?? placeholder;
        if (word == "ItemName" && parameters.TryGetValue("ItemId", out var itemId))
        {
            var id = int.Parse(Text(itemId), NumberStyles.Integer, CultureInfo.InvariantCulture);
            var skin = _inventory.GetCurrentItemSelected(ItemCategory.ItemSkin) ?? "";
            return _mergeItemNames.GetDataById(skin).ItemName[id].Name ?? placeholder;
        }
        return parameters.TryGetValue(word, out var value) ? Text(value) : placeholder;
    }

    // Numbers as the table wrote them (1.5, not 1.50), texts without their quotes.
    private static string Text(JToken token) => token.Type switch
    {
        JTokenType.String => (string)token!,
        JTokenType.Float => ((double)token).ToString(CultureInfo.InvariantCulture),
        _ => token.ToString(Formatting.None),
    };

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
