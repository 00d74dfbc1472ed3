using Fruitfall.Ads;
using Fruitfall.Engine.DI;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The analytics handler and the ad facade.</summary>
public static class PaviskAdsInstaller
{
    public static void RegisterPaviskAdsService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        AdsInstaller.RegisterAds(builder);
    }
}
