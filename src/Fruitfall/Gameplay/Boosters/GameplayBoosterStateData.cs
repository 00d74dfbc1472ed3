using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Records;
using Newtonsoft.Json;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The boosters placed in the three slots and the level of every booster ever read. Ownership and shards live in
/// the inventory.
/// </summary>
public sealed class GameplayBoosterStateData : PaviskLocalData<GameplayBoosterStateDataController>
{
    /// <summary>The booster id in each slot. Replaced when read, so a stored map is never mixed with the defaults.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<BoosterSlot, string> BoosterSlotToCurrentBoosterId { get; set; } = new()
    {
        [BoosterSlot.First] = "KnifeMove",
        [BoosterSlot.Second] = "RainbowMove",
        [BoosterSlot.Third] = "ShakeMove",
    };

    public Dictionary<string, BoosterStateData> IdToBoosterData { get; set; } = new();

    /// <summary>The stored level of one booster.</summary>
    public sealed class BoosterStateData
    {
        public int Level { get; set; } = MiscValue.DefaultBoosterLevel;
    }
}
