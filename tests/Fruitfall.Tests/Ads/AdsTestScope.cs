using Fruitfall.Ads;
using Fruitfall.Ads.BreakAds;
using Fruitfall.Ads.Contracts;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;

namespace Fruitfall.Tests.Ads;

/// <summary>Registers the advertising of the project scope over a <see cref="FakeAdNetwork"/> (and fake app-open networks) instead of the dummy networks.</summary>
internal static class AdsTestScope
{
    /// <summary>The first network also serves MRECs and the collapsible banner; the others only full-screen ads and banners.</summary>
    public static void Configure(ContainerBuilder builder, IReadOnlyList<FakeAdNetwork>? networks = null, IReadOnlyList<FakeAppOpenAd>? appOpenAds = null)
    {
        networks ??= [new FakeAdNetwork()];
        BreakAdsInstaller.RegisterBreakAdsViewHelper(builder);
        AdsInstaller.RegisterPaviskAdsService(builder);
        AdServiceInstaller.RegisterAdConfigs(builder);
        builder.RegisterInstance(networks[0]).AsImplementedInterfaces().AsSelf();
        for (var i = 1; i < networks.Count; i++) builder.RegisterInstance(networks[i]).As(typeof(IAdServices));
        foreach (var appOpen in appOpenAds ?? []) builder.RegisterInstance(appOpen).AsImplementedInterfaces();
        AdServiceInstaller.DeclareAdSignals(builder);
        AdsInstaller.RegisterThirdPartiesConfig(builder);
        builder.Register<PaviskAdsController>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskGameSessionDataController>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskLevelDataController>(Lifetime.Singleton).AsSelf();
        SignalBusInstaller.DeclareSignal<PaviskOnUpdateBannerStateSignal>(builder);
        SignalBusInstaller.DeclareSignal<RemoteConfigFetchedSucceededSignal>(builder);
    }
}
