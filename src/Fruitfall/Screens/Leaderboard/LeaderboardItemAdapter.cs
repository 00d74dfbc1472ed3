/*
 * Gives the recycled list the fixed height that the row view builds with, so slots and rows agree:
 * 132 units plus 10 of spacing starts a new row every 142.
 */
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>The leaderboard's list of rows.</summary>
public sealed class LeaderboardItemAdapter : BasicListAdapter<LeaderboardItemModel, LeaderboardItemView, LeaderboardItemPresenter>
{
    protected override void ConfigureList(RecycledList list)
    {
        list.DefaultItemSize = LeaderboardItemView.RowHeight;
        list.Spacing = 10;
    }
}
