namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One collectible item and its category.</summary>
public class PaviskItemRecord
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    public string ImageAddress { get; set; } = "";

    public string Category { get; set; } = "";

    /// <summary>Owned from the start, and chosen when its category has no valid choice.</summary>
    public bool IsDefaultItem { get; set; }
}
