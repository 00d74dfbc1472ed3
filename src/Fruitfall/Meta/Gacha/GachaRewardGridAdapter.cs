/*
 * Sizes the rows of the reward grid: each is one card cell of 300 with 24 between, so two rows
 * take 624.
 */
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Meta.Gacha;

/// <summary>The reward screen's grid of cards.</summary>
public sealed class GachaRewardGridAdapter : BasicGridAdapter<GachaItemModel, GachaItemView, GachaItemPresenter>
{
    protected override void ConfigureList(RecycledList list)
    {
        base.ConfigureList(list);
        list.DefaultItemSize = GachaItemView.CellHeight;
        list.Spacing = 24;
    }
}
