using Fruitfall.Engine.Physics;

namespace Fruitfall.Gameplay.Items.Signals;

/// <summary>
/// A contact of a merge item. Each item keeps one instance per kind and rewrites it before every firing, so contact
/// handling allocates nothing; a handler must not keep the instance.
/// </summary>
public abstract class OnMergeItemCollisionBase : BaseCollisionEnterSignal
{
    protected OnMergeItemCollisionBase(MergeItemPresenter mergeItem, Collision otherItem)
        : base(otherItem)
    {
        MergeItem = mergeItem;
    }

    /// <summary>The item whose body reported the contact.</summary>
    public MergeItemPresenter MergeItem { get; internal set; }
}
