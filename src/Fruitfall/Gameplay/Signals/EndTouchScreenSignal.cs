using System.Numerics;

namespace Fruitfall.Gameplay.Signals;

/// <summary>The finger was lifted: the dragged item drops.</summary>
public sealed class EndTouchScreenSignal : BaseTouchInputSignal
{
    public EndTouchScreenSignal(Vector2 touchWorldPoint)
        : base(touchWorldPoint)
    {
    }
}
