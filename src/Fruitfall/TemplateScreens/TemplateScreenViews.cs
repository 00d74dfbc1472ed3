using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.TemplateScreens.ConnectError;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.TemplateScreens.Rate;
using Fruitfall.TemplateScreens.Settings;
using Fruitfall.TemplateScreens.Unlock;

namespace Fruitfall.TemplateScreens;

/// <summary>Files the view templates of the template's popups in the asset catalogue, each under its address, once.</summary>
public static class TemplateScreenViews
{
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        Register(catalog, PaviskDailyRewardPopupView.Address, PaviskDailyRewardPopupView.Build);
        Register(catalog, PaviskSettingPopupView.Address, PaviskSettingPopupView.Build);
        Register(catalog, PaviskBlendButtonSettingPopupView.Address, PaviskBlendButtonSettingPopupView.Build);
        Register(catalog, PaviskConnectErrorPopupView.Address, PaviskConnectErrorPopupView.Build);
        Register(catalog, PaviskRateGamePopupView.Address, PaviskRateGamePopupView.Build);
        Register(catalog, PaviskItemUnlockPopupView.Address, PaviskItemUnlockPopupView.Build);
        Register(catalog, PaviskSuggestPopupView.Address, PaviskSuggestPopupView.Build);
        Racing.RacingAssets.Register(catalog);
    }

    private static void Register(AssetCatalog catalog, string address, Func<GameObject> build)
    {
        if (!catalog.Contains(address)) catalog.RegisterTemplate(address, build);
    }
}
