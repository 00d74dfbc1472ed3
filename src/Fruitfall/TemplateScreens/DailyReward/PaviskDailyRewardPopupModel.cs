namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>What the daily reward popup is opened with: nothing, as it reads the cycle from its controller.</summary>
public class PaviskDailyRewardPopupModel
{
}
