namespace Fruitfall.TemplateScreens;

/// <summary>What the daily reward popup is opened with.</summary>
public class PaviskDailyRewardPopupModel
{
}
