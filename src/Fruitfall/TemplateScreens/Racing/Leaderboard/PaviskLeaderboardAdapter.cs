using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.Racing.Leaderboard;

/// <summary>The level leaderboard's recycled list: only the visible rows have views.</summary>
public sealed class PaviskLeaderboardAdapter : BasicListAdapter<PaviskLeaderboardItemModel, PaviskLeaderboardItemView, PaviskLeaderboardItemPresenter>
{
    public const float Spacing = 12f;

    protected override void ConfigureList(RecycledList list)
    {
        list.DefaultItemSize = PaviskLeaderboardItemView.RowHeight;
        list.Spacing = Spacing;
    }
}
