using System.Numerics;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>The grid of the cycle's days; a last line with fewer days is centred under the full ones.</summary>
public sealed class PaviskDailyRewardPackAdapter : BasicGridAdapter<PaviskDailyRewardPackModel, PaviskDailyRewardPackView, PaviskDailyRewardPackPresenter>
{
    /// <summary>Height of a line of packs, and the space between packs, in canvas units.</summary>
    public float LineHeight { get; set; } = 280f;

    public float Spacing { get; set; } = 16f;

    /// <summary>The presenter bound to a day's position, or null when none is.</summary>
    public PaviskDailyRewardPackPresenter? PresenterAt(int index) => PresenterOfItem(index);

    protected override void ConfigureList(RecycledList list)
    {
        base.ConfigureList(list);
        list.DefaultItemSize = LineHeight;
        list.Spacing = Spacing;
    }

    protected override void OnFilled(ListHolder holder, PaviskDailyRewardPackModel model)
    {
        var cells = CellsPerLine;
        var count = Models.Count;
        var inLastLine = count % cells;
        if (inLastLine == 0 || holder.Index < count - inLastLine) return;
        // Set, not moved: a holder bound again in place must not drift.
        var cell = holder.Root;
        var width = cell.SizeDelta.X + Spacing;
        var x = List.Padding.Left + (holder.Index % cells) * width + (cells - inLastLine) * width / 2f;
        cell.AnchoredPosition = new Vector2(x, cell.AnchoredPosition.Y);
    }
}
