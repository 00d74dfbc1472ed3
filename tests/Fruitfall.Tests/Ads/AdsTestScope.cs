using Fruitfall.Ads;
using Fruitfall.Ads.BreakAds;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;

namespace Fruitfall.Tests.Ads;

/// <summary>Registers the advertising of the project scope over a <see cref="FakeAdNetwork"/> (and fake app-open networks) instead of the dummy networks.</summary>
internal static class AdsTestScope
{
    public static void Configure(ContainerBuilder builder, FakeAdNetwork? network = null, params FakeAppOpenAd[] appOpenAds)
    {
        BreakAdsInstaller.RegisterBreakAdsViewHelper(builder);
        AdsInstaller.RegisterPaviskAdsService(builder);
        AdServiceInstaller.RegisterAdConfigs(builder);
        builder.RegisterInstance(network ?? new FakeAdNetwork()).AsImplementedInterfaces().AsSelf();
        foreach (var appOpen in appOpenAds) builder.RegisterInstance(appOpen).AsImplementedInterfaces();
        AdServiceInstaller.DeclareAdSignals(builder);
        AdsInstaller.RegisterThirdPartiesConfig(builder);
        builder.Register<PaviskAdsController>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskGameSessionDataController>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskLevelDataController>(Lifetime.Singleton).AsSelf();
        SignalBusInstaller.DeclareSignal<PaviskOnUpdateBannerStateSignal>(builder);
        SignalBusInstaller.DeclareSignal<RemoteConfigFetchedSucceededSignal>(builder);
    }
}
