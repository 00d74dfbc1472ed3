using System.Numerics;

namespace Fruitfall.Gameplay.Signals;

/// <summary>The finger went down: the waiting item becomes the dragged item.</summary>
public sealed class StartTouchScreenSignal : BaseTouchInputSignal
{
    public StartTouchScreenSignal(Vector2 touchWorldPoint)
        : base(touchWorldPoint)
    {
    }
}
