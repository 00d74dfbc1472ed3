using Fruitfall.Gameplay.Boosters;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>One of the three booster slots in the slot editor: which slot, whether it is the chosen one, and what a tap does.</summary>
public sealed class BoosterSlotItemModel
{
    public BoosterSlot Slot { get; set; }

    public bool IsCurrentlySelected { get; set; }

    public Action<BoosterSlotItemModel>? SelectedSlot { get; set; }
}
