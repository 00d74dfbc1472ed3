using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Items;

/// <summary>A recycled grid: lines of <see cref="CellsPerLine"/> cells of one cell template.</summary>
public class BasicGridAdapter<TModel, TView, TPresenter> : ItemAdapterBase<TModel, TView, TPresenter>
    where TView : Component, IUIView
    where TPresenter : BaseUIItemPresenter<TView, TModel>
{
    private int _cellsPerLine = 3;

    /// <summary>The cell template (a detached object, copied for every cell the grid makes).</summary>
    public GameObject? CellPrefab { get; set; }

    /// <summary>Cells side by side in a line.</summary>
    public int CellsPerLine
    {
        get => _cellsPerLine;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _cellsPerLine = value;
            if (IsAwake) List.CellsPerLine = value;
        }
    }

    /// <summary>The presenter of item <paramref name="index"/>; an index without one is out of range.</summary>
    public TPresenter GetPresenterAtIndex(int index) =>
        PresenterOfItem(index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No presenter holds item " + index + ".");

    private bool IsAwake { get; set; }

    protected override void ConfigureList(RecycledList list)
    {
        IsAwake = true;
        list.CellsPerLine = _cellsPerLine;
    }

    protected override GameObject TemplateFor(int index) =>
        CellPrefab ?? throw new InvalidOperationException(Name + " has no CellPrefab to make its cells from.");
}
