using System.Numerics;

namespace Fruitfall.Gameplay.Signals;

/// <summary>
/// A touch on the play field. The touch input keeps one instance per kind and rewrites its point before each
/// firing, so a handler must not keep the instance.
/// </summary>
public abstract class BaseTouchInputSignal
{
    protected BaseTouchInputSignal(Vector2 touchWorldPoint)
    {
        TouchWorldPoint = touchWorldPoint;
    }

    /// <summary>The touch position in world units.</summary>
    public Vector2 TouchWorldPoint { get; set; }
}
