using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.PlayerData.DailyReward;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>
/// How a reward of a day looks: its picture and amount, shown while the day is open or when the row gives it away
/// in advance, else a padlock. A game registers its own subclass for another look.
/// </summary>
public class PaviskDailyRewardItemViewHelper
{
    public PaviskDailyRewardItemViewHelper(IGameAssets gameAssets, PaviskDailyRewardController dailyRewardController)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        DailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
    }

    protected IGameAssets GameAssets { get; }

    protected PaviskDailyRewardController DailyRewardController { get; }

    public virtual void BindDataItem(PaviskDailyRewardItemModel model, PaviskDailyRewardItemView view, PaviskDailyRewardItemPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        var reward = model.RewardRecord;
        var hasImage = !string.IsNullOrEmpty(reward.RewardImage);
        view.ImgReward.GameObject.SetActive(hasImage);
        if (hasImage) view.ImgReward.Sprite = GameAssets.ForceLoadAsset<Sprite>(reward.RewardImage);
        view.TxtValue.Text = reward.RewardValue.ToString(CultureInfo.InvariantCulture);
        view.TxtValue.GameObject.SetActive(reward.ShowValue);
        view.UpdateIconRectTransform(reward.Position, reward.Size);
        var isShown = model.RewardStatus != RewardStatus.Locked || reward.SpoilReward;
        view.ObjReward.SetActive(isShown);
        view.ObjLock.SetActive(!isShown);
    }

    public virtual void DisposeItem(PaviskDailyRewardItemPresenter presenter)
    {
    }
}
