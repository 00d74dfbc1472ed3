using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.Racing.Leaderboard;

/// <summary>
/// Binds a leaderboard row. The player's row in the list stays transparent: the floating copy over the list stands
/// in for it, climbing from the old place to the new.
/// </summary>
public sealed class PaviskLeaderboardItemPresenter : BaseUIItemPresenter<PaviskLeaderboardItemView, PaviskLeaderboardItemModel>
{
    public const float YourNameSize = 50f;

    public const float OtherNameSize = 30f;

    public PaviskLeaderboardItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public override void BindData(PaviskLeaderboardItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        var view = View;
        view.SetRank(param.Rank);
        view.NameText.Text = param.Name;
        view.NameText.FontSize = param.IsYou ? YourNameSize : OtherNameSize;
        view.FlagImage.Sprite = param.CountryFlag;
        view.FlagImage.GameObject.SetActive(!param.IsYou);
        view.RankUpObject.SetActive(param.IsYou);
        view.RankUpObject.Transform.LocalScale = System.Numerics.Vector2.Zero;
        view.BackGround.Sprite = param.IsYou ? view.YourSpriteBg : view.OtherSpriteBg;
        var group = view.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = param.IsYou ? 0f : 1f;
    }
}
