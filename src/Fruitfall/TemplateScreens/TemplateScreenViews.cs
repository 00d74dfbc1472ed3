/*
 * Gives the asset catalogue a build function for each template popup and screen, so a view can be
 * looked up by address. The public Register walks a fixed list of address and Build pairs and
 * hands each to the private overload, which leaves an address alone if the catalogue already holds
 * it. It then passes the same catalogue to TemplateScreensArt and Racing.RacingAssets. The class
 * keeps no state of its own.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.TemplateScreens.Collection;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.TemplateScreens.ConnectError;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.TemplateScreens.EndGame;
using Fruitfall.TemplateScreens.LevelSelect;
using Fruitfall.TemplateScreens.Rate;
using Fruitfall.TemplateScreens.Settings;
using Fruitfall.TemplateScreens.Unlock;

namespace Fruitfall.TemplateScreens;

/// <summary>Files the view templates of the template's popups and screens in the asset catalogue, each under its address, once.</summary>
public static class TemplateScreenViews
{
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // Build is passed as a method group, not called, so these lines only hand over the way to
        // make a view.
        Register(catalog, PaviskDailyRewardPopupView.Address, PaviskDailyRewardPopupView.Build);
        Register(catalog, PaviskSettingPopupView.Address, PaviskSettingPopupView.Build);
        Register(catalog, PaviskBlendButtonSettingPopupView.Address, PaviskBlendButtonSettingPopupView.Build);
        Register(catalog, PaviskConnectErrorPopupView.Address, PaviskConnectErrorPopupView.Build);
        Register(catalog, PaviskRateGamePopupView.Address, PaviskRateGamePopupView.Build);
        Register(catalog, PaviskItemUnlockPopupView.Address, PaviskItemUnlockPopupView.Build);
        Register(catalog, PaviskSuggestPopupView.Address, PaviskSuggestPopupView.Build);
        // The demonstration screens of a level game and the collection screens, reached through the developer tools.
        Register(catalog, PaviskHomeSimpleScreenTemplate.Address, PaviskHomeSimpleScreenTemplate.Build);
        Register(catalog, PaviskHomeTapToPlayScreenView.Address, PaviskHomeTapToPlayScreenView.Build);
        Register(catalog, PaviskLevelSelectScreenView.Address, PaviskLevelSelectScreenView.Build);
        Register(catalog, PaviskGameplayScreen.Address, PaviskGameplayScreen.Build);
        Register(catalog, PaviskLoseScreenView.Address, PaviskLoseScreenView.Build);
        Register(catalog, PaviskWinScreenView.Address, PaviskWinScreenView.Build);
        Register(catalog, PaviskLoseOP2Screen.Address, PaviskLoseOP2Screen.Build);
        Register(catalog, PaviskWinOP2Screen.Address, PaviskWinOP2Screen.Build);
        Register(catalog, PaviskNewCollectionScreen.Address, PaviskNewCollectionScreen.Build);
        Register(catalog, PaviskCollectionScreenView.Address, PaviskCollectionScreenView.Build);
        // These two receive the catalogue itself and so bypass the Contains check below; calling
        // Register again reaches both of them again.
        TemplateScreensArt.Register(catalog);
        Racing.RacingAssets.Register(catalog);
    }

    private static void Register(AssetCatalog catalog, string address, Func<GameObject> build)
    {
        // The first template filed under an address wins. If two entries shared an address, the
        // later one would be dropped without an error.
        if (!catalog.Contains(address)) catalog.RegisterTemplate(address, build);
    }
}
