/*
 * Lays a day's rewards out horizontally and centres them by padding the left side of the list.
 * CenterItems relies on the same item width and spacing that ConfigureList gives the list.
 */
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>The row of a day's rewards, side by side.</summary>
public sealed class PaviskDailyRewardItemAdapter : BasicListAdapter<PaviskDailyRewardItemModel, PaviskDailyRewardItemView, PaviskDailyRewardItemPresenter>
{
    public const float Spacing = 4f;

    /// <summary>Centres <paramref name="count"/> items in the row.</summary>
    public void CenterItems(int count)
    {
        var list = List;
        var width = (list.Scroll?.Viewport ?? list.Scroll?.Transform as RectTransform)?.Size.X ?? 0f;
        // Three items take three widths plus two gaps, 8 units of spacing; the Max keeps zero
        // items from counting a negative gap.
        var used = count * PaviskDailyRewardItemView.ItemWidth + Math.Max(0, count - 1) * Spacing;
        // A row wider than the viewport gets no padding and starts at the left edge.
        var left = Math.Max(0f, (width - used) / 2f);
        list.Padding = new Padding(left, 0, 0, 0);
    }

    protected override void ConfigureList(RecycledList list)
    {
        list.Orientation = ListOrientation.Horizontal;
        list.DefaultItemSize = PaviskDailyRewardItemView.ItemWidth;
        list.Spacing = Spacing;
    }
}
