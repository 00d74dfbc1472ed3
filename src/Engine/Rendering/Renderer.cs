using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// Base of everything drawn in world space. Renderers draw sorted by <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then their order in the scene tree.
/// </summary>
public abstract class Renderer : Component
{
    private int _sortingLayer;
    private int _sortingOrder;

    protected Renderer()
    {
        TracksDrawOrder = true;
    }

    /// <summary>Coarse draw order: lower layers draw first.</summary>
    public int SortingLayer
    {
        get => _sortingLayer;
        set => SetDrawOrderValue(ref _sortingLayer, value);
    }

    /// <summary>Fine draw order inside a layer.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => SetDrawOrderValue(ref _sortingOrder, value);
    }

    /// <summary>Draws this renderer through a camera.</summary>
    public abstract void Draw(DrawContext context);

    /// <summary>
    /// True when what this renderer draws through the camera hides every pixel of <paramref name="rect"/> (opaque,
    /// upright, all over it): the draw pass then leaves out what it would draw under it, which nobody would see.
    /// </summary>
    public virtual bool HidesAllOf(DrawContext context, Rect rect) => false;
}
