using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.TemplateScreens.Collection;

/// <summary>What every cell of the first collection screen knows: its place, the item's entry and its category.</summary>
public class BaseItemCollectionModel
{
    public BaseItemCollectionModel(PaviskItemData paviskItemInventoryData)
    {
        PaviskItemInventoryData = paviskItemInventoryData ?? throw new ArgumentNullException(nameof(paviskItemInventoryData));
    }

    /// <summary>The place of the item's row in the shop table.</summary>
    public int Index { get; set; }

    public PaviskItemData PaviskItemInventoryData { get; }

    public string Category { get; set; } = "";

    public Action? OnNotEnoughMoney { get; set; }
}
