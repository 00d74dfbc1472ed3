using Fruitfall.Engine.DI;

namespace Fruitfall.Ads;

/// <summary>Registers the ad facade.</summary>
public static class AdsInstaller
{
    public static void RegisterAds(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PaviskAdServiceWrapper>(Lifetime.Singleton).AsSelf();
    }
}
