using Fruitfall.Engine.Physics;

namespace Fruitfall.Gameplay.Items.Signals;

/// <summary>A contact of a board item's body, as the physics reported it after its step.</summary>
public abstract class BaseCollisionEnterSignal
{
    protected BaseCollisionEnterSignal(Collision otherItem)
    {
        OtherItem = otherItem;
    }

    /// <summary>The contact: the other collider, its object and the contact point.</summary>
    public Collision OtherItem { get; internal set; }
}
