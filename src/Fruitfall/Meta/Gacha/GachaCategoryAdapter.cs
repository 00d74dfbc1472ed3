using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Gacha;

/// <summary>The gacha screen's row of pack tabs.</summary>
public sealed class GachaCategoryAdapter : BasicListAdapter<GachaCategoryItemModel, GachaCategoryItemView, GachaCategoryItemPresenter>
{
    /// <summary>Whether the tabs were made once; the screen makes them on its first opening only.</summary>
    public bool IsInitialized { get; set; }

    protected override void ConfigureList(RecycledList list)
    {
        list.Orientation = ListOrientation.Horizontal;
        list.DefaultItemSize = GachaCategoryItemView.Width;
        list.Spacing = 20;
    }
}
