/*
 * Registers one analytics handler singleton, resolvable by its interfaces or its own class, then
 * hands the same builder to AdsInstaller for the ad registrations.
 */
using Fruitfall.Ads;
using Fruitfall.Analytics.Handler;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The analytics handler and the ad facade.</summary>
public static class PaviskAdsInstaller
{
    public static void RegisterPaviskAdsService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PaviskAnalyticHandler>(Lifetime.Singleton).AsInterfacesAndSelf();
        AdsInstaller.RegisterAds(builder);
    }
}
