using Fruitfall.Gameplay.Items;

namespace Fruitfall.Gameplay.Signals;

/// <summary>Landed items went above the deadline, or (with no list) the board came back below it.</summary>
public sealed class OnItemPassDeadLineSignal
{
    public OnItemPassDeadLineSignal(List<MergeItemPresenter>? mergeItemPresenters)
    {
        MergeItemPresenters = mergeItemPresenters;
    }

    /// <summary>The merge items above the deadline when it was first passed; null once the board is back below it.</summary>
    public List<MergeItemPresenter>? MergeItemPresenters { get; set; }
}
