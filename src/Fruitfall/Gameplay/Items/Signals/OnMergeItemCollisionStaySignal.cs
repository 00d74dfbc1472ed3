using Fruitfall.Engine.Physics;

namespace Fruitfall.Gameplay.Items.Signals;

/// <summary>A contact of a merge item persisted through a physics step.</summary>
public sealed class OnMergeItemCollisionStaySignal : OnMergeItemCollisionBase
{
    public OnMergeItemCollisionStaySignal(MergeItemPresenter mergeItem, Collision otherItem)
        : base(mergeItem, otherItem)
    {
    }
}
