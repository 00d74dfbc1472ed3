namespace Fruitfall.Gameplay.Abilities;

/// <summary>Every so many drops, a chance that the next waiting item is a booster.</summary>
public sealed class SpawnBoosterIntervalAbilityData : IAbilityData
{
    public string BoosterId { get; set; } = "";

    /// <summary>Not read: the booster's level comes from the booster record.</summary>
    public int BoosterLevel { get; set; }

    public int DropIntervalCount { get; set; }

    /// <summary>Chance in percent.</summary>
    public float SpawnRate { get; set; }

    public string AbilityId { get; set; } = "";
}
