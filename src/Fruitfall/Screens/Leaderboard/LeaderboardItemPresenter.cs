using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>Shows a row of the list; the player's own row is the screen's, outside the list.</summary>
public sealed class LeaderboardItemPresenter(IGameAssets gameAssets) : BaseUIItemPresenter<LeaderboardItemView, LeaderboardItemModel>(gameAssets)
{
    /// <summary>The row it shows now.</summary>
    public LeaderboardItemModel? Model { get; private set; }

    public override void BindData(LeaderboardItemModel param)
    {
        Model = param;
        View.SetModel(param, isPlayer: false);
    }
}
