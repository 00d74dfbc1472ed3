using Fruitfall.Tables.Game;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>The booster panel's model: what runs after an unlock or upgrade (the collection screen refreshes its tabs' badges).</summary>
public sealed class BoosterItemControlModel
{
    public Action? onUnlockOrUpdate { get; set; }
}

/// <summary>The previewed booster and what its unlock, upgrade and equip buttons tell the panel.</summary>
public sealed class BoosterPreviewItemModel
{
    public Action<BoosterPreviewItemModel>? UnlockBooster { get; set; }

    public Action<BoosterPreviewItemModel>? UpgradeBooster { get; set; }

    public Action? EquipBooster { get; set; }

    public BoosterRecord BoosterRecord { get; set; } = null!;
}

/// <summary>The slot editor's model: what its confirm button tells the panel.</summary>
public sealed class BoosterSlotItemControlModel
{
    public Action? EquipSucceed { get; set; }
}

/// <summary>A cell of the booster grid.</summary>
public sealed class BoosterCollectionItemModel
{
    /// <summary>The booster is in one of the three slots.</summary>
    public bool IsUsed { get; set; }

    public Action<BoosterCollectionItemModel>? SelectedBooster { get; set; }

    public BoosterRecord BoosterRecord { get; set; } = null!;
}
