using Fruitfall.Engine.Physics;

namespace Fruitfall.Gameplay.Items.Signals;

/// <summary>A contact of a booster item began.</summary>
public sealed class OnSpecialItemCollisionEnterSignal : BaseCollisionEnterSignal
{
    public OnSpecialItemCollisionEnterSignal(SpecialItemPresenter specialItem, Collision otherItem)
        : base(otherItem)
    {
        SpecialItem = specialItem;
    }

    /// <summary>The booster item whose body reported the contact.</summary>
    public SpecialItemPresenter SpecialItem { get; internal set; }
}
