using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Screens.Connectivity;
using Fruitfall.Screens.Rewards;

namespace Fruitfall.Screens.Shop;

/// <summary>Registers the shop, the shortage redirect, the random shards' spread and the connection watch in the main scene's scope.</summary>
public static class ShopScreensInstaller
{
    public static void RegisterShopScreens(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<RandomShardCurrencyHandler>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<RedirectService>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<CheckInternetHelper>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.RegisterBuildCallback(static resolver =>
        {
            if (!resolver.TryResolve(typeof(AssetCatalog), out var found) || found is not AssetCatalog catalog) return;
            RegisterTemplates(catalog);
        });
    }

    /// <summary>Files the shop's and the reward preview's view templates.</summary>
    public static void RegisterTemplates(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        if (!catalog.Contains(ShopPackScreenView.Address)) catalog.RegisterTemplate(ShopPackScreenView.Address, ShopPackScreenView.Build);
        if (!catalog.Contains(RewardPreviewPopupView.Address)) catalog.RegisterTemplate(RewardPreviewPopupView.Address, RewardPreviewPopupView.Build);
    }
}
