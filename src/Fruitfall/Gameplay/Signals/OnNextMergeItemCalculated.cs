namespace Fruitfall.Gameplay.Signals;

/// <summary>The item after the waiting one was chosen.</summary>
public sealed class OnNextMergeItemCalculated
{
    public OnNextMergeItemCalculated(int itemId)
    {
        ItemId = itemId;
    }

    /// <summary>Id of the next merge item.</summary>
    public int ItemId { get; set; }
}
