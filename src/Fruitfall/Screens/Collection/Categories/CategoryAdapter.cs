/*
 * Lays the category tabs out in a horizontal recycled list, each 250 long with gaps of 10, so
 * three tabs take 3 * 250 + 2 * 10 = 770.
 */
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Collection;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Categories;

/// <summary>The row of category tabs.</summary>
public sealed class CategoryAdapter : BasicListAdapter<CategoryItemModel, CategoryItemView, CategoryItemPresenter>
{
    public const float TabWidth = 250f;

    protected override void ConfigureList(RecycledList list)
    {
        list.Orientation = ListOrientation.Horizontal;
        list.DefaultItemSize = TabWidth;
        list.Spacing = 10;
    }
}
