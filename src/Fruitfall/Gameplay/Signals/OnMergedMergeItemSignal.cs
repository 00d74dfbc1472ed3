namespace Fruitfall.Gameplay.Signals;

/// <summary>Two items merged.</summary>
public sealed class OnMergedMergeItemSignal
{
    public OnMergedMergeItemSignal(int itemId)
    {
        ItemId = itemId;
    }

    /// <summary>
    /// The merged items' id plus 1: the id of the item the merge makes, also when two of the largest items vanish and
    /// no item of this id exists.
    /// </summary>
    public int ItemId { get; set; }
}
