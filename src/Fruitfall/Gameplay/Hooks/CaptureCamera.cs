using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Hooks;

/// <summary>Marks the camera the lose screen photographs the play field with.</summary>
public sealed class CaptureCamera : Component
{
    /// <summary>The camera on the same object.</summary>
    public Camera? Camera => GetComponent<Camera>();
}
