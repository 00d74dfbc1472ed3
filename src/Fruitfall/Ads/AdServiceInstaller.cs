using Fruitfall.Ads.AdMob;
using Fruitfall.Ads.AppLovin;
using Fruitfall.Ads.Consent;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Preload;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Simulated;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads;

/// <summary>
/// Registers the advertising services of the project scope and declares the ad lifecycle signals. The order of the
/// networks is their order of preference: every collection of a contract lists them in registration order.
/// </summary>
public static class AdServiceInstaller
{
    /// <summary>
    /// In this order: the remote-tuned values, the AppLovin MAX network, AdMob's banners and full-window ads,
    /// AdMob's app-open ads and MRECs, the preloading, the revenue trackers, the tracking request, the consent flow,
    /// then the ad signals. The networks stand on the simulated ad network of the desktop.
    /// </summary>
    public static void RegisterAdService(ContainerBuilder builder)
    {
        RegisterAdConfigs(builder);
        RegisterSimulatedSdks(builder);
        RegisterNetworks(builder);
        builder.Register<PreloadAdService>(Lifetime.Singleton).AsImplementedInterfaces();
        foreach (var tracker in typeof(IAdRevenueTracker).GetDerivedTypes()) builder.Register(tracker, Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<AppTrackingServices>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<UmpConsentInformation>(Lifetime.Singleton).AsImplementedInterfaces();
        DeclareAdSignals(builder);
    }

    /// <summary>The remote-tuned values first, so they are read before any network starts.</summary>
    public static void RegisterAdConfigs(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<AdServicesConfig>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<MiscConfig>(Lifetime.Singleton).AsInterfacesAndSelf();
    }

    /// <summary>
    /// The two networks' adapters, reachable only through their contracts, in the order of preference: AppLovin MAX,
    /// then AdMob. A test that registered networks of its own before keeps them instead.
    /// </summary>
    public static void RegisterNetworks(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (builder.Exists(typeof(IAdServices))) return;
        builder.Register<AppLovinAdsWrapper>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<AdMobAdService>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<AdMobWrapper>(Lifetime.Singleton).AsImplementedInterfaces();
    }

    /// <summary>The SDKs of both networks over the one simulated ad network, each unless one was registered before.</summary>
    public static void RegisterSimulatedSdks(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(SimulatedAdNetwork))) builder.Register<SimulatedAdNetwork>(Lifetime.Singleton).AsInterfacesAndSelf();
        if (!builder.Exists(typeof(IMaxSdk))) builder.Register<SimulatedMaxSdk>(Lifetime.Singleton).As(typeof(IMaxSdk)).AsSelf();
        if (!builder.Exists(typeof(IGoogleMobileAds))) builder.Register<SimulatedGoogleMobileAds>(Lifetime.Singleton).As(typeof(IGoogleMobileAds)).AsSelf();
        if (!builder.Exists(typeof(IUserMessagingPlatform))) builder.Register<SimulatedUserMessagingPlatform>(Lifetime.Singleton).As(typeof(IUserMessagingPlatform)).AsSelf();
    }

    public static void DeclareAdSignals(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        SignalBusInstaller.DeclareSignal<BannerAdPresentedSignal>(builder);
        SignalBusInstaller.DeclareSignal<BannerAdDismissedSignal>(builder);
        SignalBusInstaller.DeclareSignal<BannerAdLoadedSignal>(builder);
        SignalBusInstaller.DeclareSignal<BannerAdLoadFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<BannerAdClickedSignal>(builder);
        SignalBusInstaller.DeclareSignal<CollapsibleBannerAdPresentedSignal>(builder);
        SignalBusInstaller.DeclareSignal<CollapsibleBannerAdDismissedSignal>(builder);
        SignalBusInstaller.DeclareSignal<CollapsibleBannerAdLoadedSignal>(builder);
        SignalBusInstaller.DeclareSignal<CollapsibleBannerAdLoadFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<CollapsibleBannerAdClickedSignal>(builder);
        SignalBusInstaller.DeclareSignal<MRecAdLoadedSignal>(builder);
        SignalBusInstaller.DeclareSignal<MRecAdLoadFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<MRecAdClickedSignal>(builder);
        SignalBusInstaller.DeclareSignal<MRecAdDisplayedSignal>(builder);
        SignalBusInstaller.DeclareSignal<MRecAdDismissedSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdLoadedSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdLoadFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdClickedSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdDisplayedFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdDisplayedSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdClosedSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdCalledSignal>(builder);
        SignalBusInstaller.DeclareSignal<InterstitialAdEligibleSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedInterstitialAdCompletedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardInterstitialAdSkippedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardInterstitialAdCalledSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardInterstitialAdClosedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdLoadedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdLoadFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdClickedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdDisplayedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdCompletedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedSkippedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdEligibleSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdCalledSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdOfferSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdClosedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RewardedAdShowFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenFullScreenContentOpenedSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenFullScreenContentFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenFullScreenContentClosedSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenLoadedSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenLoadFailedSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenEligibleSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenCalledSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppOpenClickedSignal>(builder);
        SignalBusInstaller.DeclareSignal<AppStateChangeSignal>(builder);
        SignalBusInstaller.DeclareSignal<AdRequestSignal>(builder);
    }
}
