using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// Base of everything drawn in world space. Renderers draw sorted by <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then their order in the scene tree.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Coarse draw order: lower layers draw first.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Fine draw order inside a layer.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws this renderer through a camera.</summary>
    public abstract void Draw(DrawContext context);
}
