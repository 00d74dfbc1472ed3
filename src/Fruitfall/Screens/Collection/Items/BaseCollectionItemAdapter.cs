/*
 * Sets a carousel's recycled list up as a single horizontal row of fixed-width cells.
 */
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Collection;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>A carousel's recycled list: one line of cells side by side, scrolling sideways.</summary>
public class BaseCollectionItemAdapter<TModel, TView, TPresenter> : BasicGridAdapter<TModel, TView, TPresenter>
    where TModel : BaseCollectionItemModel
    where TView : BaseCollectionItemView
    where TPresenter : BaseCollectionItemPresenter<TView, TModel>
{
    /// <summary>
    /// The gap between cells; the controller adds it to CellWidth (340 + 24 = 364) to convert
    /// between scroll position and item index.
    /// </summary>
    public const float Spacing = 24f;

    protected override void ConfigureList(RecycledList list)
    {
        base.ConfigureList(list);
        list.Orientation = ListOrientation.Horizontal;
        list.CellsPerLine = 1;
        list.DefaultItemSize = BaseCollectionItemView.CellWidth;
        list.Spacing = Spacing;
    }
}
