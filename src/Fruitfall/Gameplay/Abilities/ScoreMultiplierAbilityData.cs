namespace Fruitfall.Gameplay.Abilities;

/// <summary>Multiplies the score of every removed item.</summary>
public sealed class ScoreMultiplierAbilityData : IAbilityData
{
    public float Multiplier;

    public string AbilityId { get; set; } = "";
}
