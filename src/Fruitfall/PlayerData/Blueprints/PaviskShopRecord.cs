using Fruitfall.PlayerData.Inventory;
namespace Fruitfall.PlayerData.Blueprints;

/// <summary>The price of one item.</summary>
public class PaviskShopRecord
{
    /// <summary>The item id it prices.</summary>
    public string Id { get; set; } = "";

    public PaviskItemData.UnlockType UnlockType { get; set; }

    /// <summary>The currency of the price; empty when none.</summary>
    public string CurrencyID { get; set; } = "";

    /// <summary>The amount, or the number of rewarded ads to watch when <see cref="UnlockType"/> has <c>Ads</c>.</summary>
    public int Price { get; set; }
}
