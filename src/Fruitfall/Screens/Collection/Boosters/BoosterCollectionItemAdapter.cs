/*
 * Sets the booster grid's line height and gap over the shared grid setup; the panel's builder
 * supplies the cell template and the three cells per line.
 */
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>The grid of every booster, three to a line.</summary>
public sealed class BoosterCollectionItemAdapter : BasicGridAdapter<BoosterCollectionItemModel, BoosterCollectionItemView, BoosterCollectionItemPresenter>
{
    public const float CellHeight = 300f;

    protected override void ConfigureList(RecycledList list)
    {
        base.ConfigureList(list);
        list.DefaultItemSize = CellHeight;
        list.Spacing = 8;
    }
}
