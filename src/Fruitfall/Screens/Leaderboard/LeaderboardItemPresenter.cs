using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>Shows a row of the list; the player's own row is the screen's, outside the list.</summary>
public sealed class LeaderboardItemPresenter(IGameAssets gameAssets) : BaseUIItemPresenter<LeaderboardItemView, LeaderboardItemModel>(gameAssets)
{
    public override void BindData(LeaderboardItemModel param) => View.SetModel(param, isPlayer: false);
}
