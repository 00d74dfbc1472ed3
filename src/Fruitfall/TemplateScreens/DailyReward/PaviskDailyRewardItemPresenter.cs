/*
 * Keeps the bound model and leaves all drawing to the injected helper: BindData passes it the
 * model, view and presenter, and Dispose notifies that same helper.
 */
using Fruitfall.Framework.Assets;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>Binds one reward of a day through the item view helper, so a game can change its look.</summary>
public class PaviskDailyRewardItemPresenter : BaseUIItemPresenter<PaviskDailyRewardItemView, PaviskDailyRewardItemModel>
{
    private readonly PaviskDailyRewardItemViewHelper _dailyRewardItemViewHelper;

    public PaviskDailyRewardItemPresenter(IGameAssets gameAssets, PaviskDailyRewardItemViewHelper dailyRewardItemViewHelper) : base(gameAssets)
    {
        _dailyRewardItemViewHelper = dailyRewardItemViewHelper ?? throw new ArgumentNullException(nameof(dailyRewardItemViewHelper));
    }

    public PaviskDailyRewardItemModel Model { get; private set; } = null!;

    public override void BindData(PaviskDailyRewardItemModel param)
    {
        // Stored before the helper runs, so a helper subclass can already read it from the
        // presenter; null throws first and leaves the earlier model in place.
        Model = param ?? throw new ArgumentNullException(nameof(param));
        _dailyRewardItemViewHelper.BindDataItem(param, View, this);
    }

    public override void Dispose() => _dailyRewardItemViewHelper.DisposeItem(this);
}
