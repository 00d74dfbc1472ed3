using Fruitfall.Ads.BreakAds;
using Fruitfall.Ads.Settings;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.Ads;

/// <summary>Registers the advertising of the project scope: its settings, the facade and its networks.</summary>
public static class AdsInstaller
{
    /// <summary>Everything, in start-up order: the break-ads helper, the facade, then the networks and the settings asset.</summary>
    public static void RegisterAds(ContainerBuilder builder)
    {
        BreakAdsInstaller.RegisterBreakAdsViewHelper(builder);
        RegisterPaviskAdsService(builder);
        AdServiceInstaller.RegisterAdService(builder);
        RegisterThirdPartiesConfig(builder);
    }

    /// <summary>The facade, by its interfaces (so it is initialised and ticked) and its own type.</summary>
    public static void RegisterPaviskAdsService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PaviskAdServiceWrapper>(Lifetime.Singleton).AsInterfacesAndSelf();
    }

    /// <summary>The packaged advertising settings, loaded when first resolved.</summary>
    public static void RegisterThirdPartiesConfig(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterResource<ThirdPartiesConfig>(ThirdPartiesConfig.ResourcePath, Lifetime.Singleton).AsSelf();
    }
}
