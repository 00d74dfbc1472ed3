/*
 * A plain parameter record; the factory for its kind fills and tags it.
 */
namespace Fruitfall.Gameplay.Abilities;

/// <summary>Multiplies the combo window.</summary>
public sealed class ComboTimeMultiplierAbilityData : IAbilityData
{
    public float Multiplier;

    public string AbilityId { get; set; } = "";
}
