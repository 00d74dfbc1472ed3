namespace Fruitfall.Gameplay.Abilities;

/// <summary>Every so many drops, scores and removes random items among those of the lowest ids on the board.</summary>
public sealed class DestroyItemIdAbilityData : IAbilityData
{
    /// <summary>How many of the lowest ids present the items are picked among.</summary>
    public int NumberOfPoolType { get; set; }

    public int DropIntervalCount { get; set; }

    public int NumberOfItemToDestroy { get; set; }

    public string AbilityId { get; set; } = "";
}
