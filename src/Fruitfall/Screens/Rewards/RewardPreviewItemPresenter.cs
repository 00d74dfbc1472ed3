/*
 * Copies one cell model into its view: the amount and name as text, and the icon loaded by its
 * sprite key through the asset service of the base class.
 */
using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Rewards;

/// <summary>Binds one cell of the reward preview.</summary>
public sealed class RewardPreviewItemPresenter : BaseUIItemPresenter<RewardPreviewItemView, RewardPreviewItemModel>
{
    public RewardPreviewItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public override void BindData(RewardPreviewItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        // The invariant culture keeps the number's format the same whatever the device's language.
        View.TxtValue.Text = param.Amount.ToString(CultureInfo.InvariantCulture);
        View.TxtName.Text = param.Name;
        View.ImgReward.Sprite = GameAssets.ForceLoadAsset<Sprite>(param.IconAddressable);
    }
}
