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
        set
        {
            if (_sortingLayer == value) return;
            _sortingLayer = value;
            if (EnabledLive) GameObject.Scene?.Manager.DrawOrderChanged();
        }
    }

    /// <summary>Fine draw order inside a layer.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (EnabledLive) GameObject.Scene?.Manager.DrawOrderChanged();
        }
    }

    /// <summary>Draws this renderer through a camera.</summary>
    public abstract void Draw(DrawContext context);
}
