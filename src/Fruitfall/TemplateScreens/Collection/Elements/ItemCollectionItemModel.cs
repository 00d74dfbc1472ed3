using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.TemplateScreens.Collection.Elements;

/// <summary>A cell of the first collection screen, with what a press of its preview and buy buttons asks the screen for.</summary>
public sealed class ItemCollectionItemModel : BaseItemCollectionModel
{
    public ItemCollectionItemModel(PaviskItemData paviskItemInventoryData) : base(paviskItemInventoryData)
    {
    }

    public Action<ItemCollectionItemModel>? OnSelected { get; set; }

    public Action<ItemCollectionItemModel>? OnBuy { get; set; }
}
