namespace Fruitfall.Gameplay.Abilities;

/// <summary>With a chance, one item's draw weight becomes that chance for one draw.</summary>
public sealed class AddMergeItemAbilityData : IAbilityData
{
    public int ItemId { get; set; }

    /// <summary>Chance in percent, and the weight the item gets for that draw.</summary>
    public float SpawnRate { get; set; }

    public string AbilityId { get; set; } = "";
}
