using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Dummy;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads;

/// <summary>
/// Registers the advertising services of the project scope and declares the ad lifecycle signals. The order of the
/// networks is their order of preference: every collection of a contract lists them in registration order.
/// </summary>
public static class AdServiceInstaller
{
    public static void RegisterAdService(ContainerBuilder builder)
    {
        RegisterAdConfigs(builder);
        RegisterDummyNetworks(builder);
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
    /// Networks that show nothing and answer on the next frame; they stand in until the real adapters land, each only
    /// where no network of its kind was registered before (a test's network, say).
    /// </summary>
    public static void RegisterDummyNetworks(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(IAdServices))) builder.Register<DummyAdServiceIml>(Lifetime.Singleton).AsImplementedInterfaces();
        if (!builder.Exists(typeof(IAOAAdService))) builder.Register<DummyAOAAdServiceIml>(Lifetime.Singleton).AsImplementedInterfaces();
        if (!builder.Exists(typeof(ICollapsibleBannerAd))) builder.Register<DummyCollapsibleBannerAdAdService>(Lifetime.Singleton).AsImplementedInterfaces();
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
