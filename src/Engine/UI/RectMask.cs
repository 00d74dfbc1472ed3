using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>Clips the drawing and the hit tests of everything below its node to the node's rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
