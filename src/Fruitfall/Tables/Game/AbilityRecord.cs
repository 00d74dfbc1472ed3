using Fruitfall.Tables.Binding;
namespace Fruitfall.Tables.Game;

/// <summary>An ability kind, its description template and its presentation per character.</summary>
public class AbilityRecord
{
    public string Id { get; set; } = "";

    /// <summary>A text with placeholders, a parameter name in braces.</summary>
    public string Description { get; set; } = "";

    public BlueprintByRow<string, AbilityToCharacterRecord> AbilityToCharacterData { get; set; } = new();
}
