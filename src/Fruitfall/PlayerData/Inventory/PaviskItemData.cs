using Fruitfall.PlayerData.Blueprints;
using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Inventory;

/// <summary>
/// The player's entry for one item: its status and, for an item that unlocks by ads, the ads still to watch. The
/// table rows are not stored; the inventory attaches them again after every load of the tables.
/// </summary>
public class PaviskItemData
{
    /// <summary>Shared by every caller that sorts items the usual way.</summary>
    public static readonly DefaultComparer DefaultComparerInstance = new();

    public PaviskItemData(string id, PaviskShopRecord? shopBlueprintRecord, PaviskItemRecord? itemBlueprintRecord, Status status = Status.Locked)
    {
        Id = id ?? throw new ArgumentNullException(nameof(id));
        ShopBlueprintRecord = shopBlueprintRecord;
        ItemBlueprintRecord = itemBlueprintRecord;
        CurrentStatus = status;
        if (shopBlueprintRecord != null && shopBlueprintRecord.UnlockType.HasFlag(UnlockType.Ads)) RemainingAdsProgress = shopBlueprintRecord.Price;
    }

    [JsonConstructor]
    private PaviskItemData(string id)
    {
        Id = id ?? throw new JsonSerializationException("A stored item entry has no Id.");
    }

    public enum Status
    {
        Owned = 0,
        Unlocked = 1,
        InProgress = 2,
        Locked = 3,
    }

    /// <summary>How an item is obtained. 2 is reserved and belongs to <see cref="Default"/>.</summary>
    [Flags]
    public enum UnlockType
    {
        None = 0,
        SoftCurrency = 4,
        Ads = 8,
        Progression = 16,
        Gift = 32,
        DailyReward = 64,
        LuckySpin = 128,
        StartedPack = 256,
        Shard = 512,
        All = -1,
        Default = 318,
    }

    [JsonProperty]
    public string Id { get; }

    public Status CurrentStatus { get; set; }

    public int RemainingAdsProgress { get; set; }

    [JsonIgnore]
    public PaviskShopRecord? ShopBlueprintRecord { get; set; }

    [JsonIgnore]
    public PaviskItemRecord? ItemBlueprintRecord { get; set; }

    /// <summary>Owned first, locked last; then fewer ads to watch first; then by id.</summary>
    public sealed class DefaultComparer : IComparer<PaviskItemData?>
    {
        public int Compare(PaviskItemData? x, PaviskItemData? y)
        {
            if (ReferenceEquals(x, y)) return 0;
            if (x == null) return -1;
            if (y == null) return 1;
            var byStatus = ((int)x.CurrentStatus).CompareTo((int)y.CurrentStatus);
            if (byStatus != 0) return byStatus;
            var byAds = x.RemainingAdsProgress.CompareTo(y.RemainingAdsProgress);
            return byAds != 0 ? byAds : string.CompareOrdinal(x.Id, y.Id);
        }
    }
}
