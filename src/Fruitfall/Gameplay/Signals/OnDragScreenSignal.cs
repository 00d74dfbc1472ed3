/*
 * Carries the drag's world point, which the base class stores and lets be rewritten.
 */
using System.Numerics;

namespace Fruitfall.Gameplay.Signals;

/// <summary>The finger moved while down.</summary>
public sealed class OnDragScreenSignal : BaseTouchInputSignal
{
    public OnDragScreenSignal(Vector2 touchWorldPoint)
        : base(touchWorldPoint)
    {
    }
}
