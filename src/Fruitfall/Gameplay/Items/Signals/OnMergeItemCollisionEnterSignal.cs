using Fruitfall.Engine.Physics;

namespace Fruitfall.Gameplay.Items.Signals;

/// <summary>A contact of a merge item began.</summary>
public sealed class OnMergeItemCollisionEnterSignal : OnMergeItemCollisionBase
{
    public OnMergeItemCollisionEnterSignal(MergeItemPresenter mergeItem, Collision otherItem)
        : base(mergeItem, otherItem)
    {
    }
}
