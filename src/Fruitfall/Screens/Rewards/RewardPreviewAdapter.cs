using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Rewards;

/// <summary>The grid of the reward preview: three cells a line.</summary>
public sealed class RewardPreviewAdapter : BasicGridAdapter<RewardPreviewItemModel, RewardPreviewItemView, RewardPreviewItemPresenter>
{
    /// <summary>The presenter bound to a cell's position, or null when none is.</summary>
    public RewardPreviewItemPresenter? PresenterAt(int index) => PresenterOfItem(index);

    protected override void ConfigureList(RecycledList list)
    {
        base.ConfigureList(list);
        list.DefaultItemSize = RewardPreviewItemView.CellHeight;
        list.Spacing = 16f;
    }
}
