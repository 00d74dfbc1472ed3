namespace Fruitfall.Gameplay.Abilities;

/// <summary>An ability slot that does nothing.</summary>
public sealed class NoneAbilityData : IAbilityData
{
    public string AbilityId { get; set; } = "";
}
