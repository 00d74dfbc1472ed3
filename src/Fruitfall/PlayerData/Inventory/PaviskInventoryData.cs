/*
 * Holds the inventory as three string-keyed maps, which PaviskInventoryDataController reads and
 * changes.
 */
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Inventory;

/// <summary>The player's currencies, items and the chosen item of each category.</summary>
public class PaviskInventoryData : ILocalData, IPaviskLocalData
{
    public Dictionary<string, string> CategoryToChosenItem { get; set; } = new();

    public Dictionary<string, PaviskItemData> IDToItemData { get; set; } = new();

    /// <summary>
    /// GetCurrencyData adds an entry with balance 0 when an id is missing, so reading a balance can
    /// grow this map.
    /// </summary>
    public Dictionary<string, PaviskCurrencyData> IDToCurrencyData { get; set; } = new();

    Type IPaviskLocalData.ControllerType => typeof(PaviskInventoryDataController);

    public void Init()
    {
    }
}
