namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One requirement of a tutorial step: a condition id and the text handed to it.</summary>
public class RequireConditionRecord
{
    public string RequireId { get; set; } = "";

    public string ConditionDetail { get; set; } = "";
}
