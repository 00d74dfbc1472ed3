namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>
/// The daily reward popup's claim animations, before and after the days are claimed; both end at once here. A game
/// registers its own subclass to play something there.
/// </summary>
public class DailyRewardAnimationHelper
{
    public virtual Task PlayPreClaimRewardAnimation(PaviskDailyRewardPopupPresenter popup) => Task.CompletedTask;

    public virtual Task PlayPostClaimRewardAnimation(PaviskDailyRewardPopupPresenter popup) => Task.CompletedTask;
}
