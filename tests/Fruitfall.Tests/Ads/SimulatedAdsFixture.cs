using Fruitfall.Ads;
using Fruitfall.Ads.AdMob;
using Fruitfall.Ads.AppLovin;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.Ads.Simulated;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

/// <summary>
/// A headless game with the game's own ad registration: both networks over the simulated ad network, whose settings a
/// test gives as the JSON of the settings file. Every ad signal is recorded as "Kind:placement" in order, with the
/// frame and the time it came in; the test's frames are a tenth of a second of real time.
/// </summary>
internal sealed class SimulatedAdsFixture : IDisposable
{
    public SimulatedAdsFixture(string settingsJson = "{}", Action<ContainerBuilder>? more = null)
    {
        Game = new ScreenFixture(more);
        // Set before the first frame that loads anything: the networks start a frame or more after the scope.
        Network.Settings = SimulatedAdNetworkSettings.FromJson(settingsJson, Game.Resolve<Fruitfall.Framework.Logging.ILogService>());
        var bus = Bus;
        Record<InterstitialAdLoadedSignal>(bus, "InterLoaded");
        Record<InterstitialAdLoadFailedSignal>(bus, "InterLoadFailed");
        Record<InterstitialAdDisplayedSignal>(bus, "InterDisplayed");
        Record<InterstitialAdDisplayedFailedSignal>(bus, "InterDisplayFailed");
        Record<InterstitialAdClosedSignal>(bus, "InterClosed");
        Record<InterstitialAdClickedSignal>(bus, "InterClicked");
        Record<RewardedAdLoadedSignal>(bus, "RewardedLoaded");
        Record<RewardedAdLoadFailedSignal>(bus, "RewardedLoadFailed");
        Record<RewardedAdDisplayedSignal>(bus, "RewardedDisplayed");
        Record<RewardedAdShowFailedSignal>(bus, "RewardedShowFailed");
        Record<RewardedAdCompletedSignal>(bus, "RewardedCompleted");
        Record<RewardedSkippedSignal>(bus, "RewardedSkipped");
        Record<RewardedAdClosedSignal>(bus, "RewardedClosed");
        Record<RewardedAdCalledSignal>(bus, "RewardedCalled");
        Record<AppOpenLoadedSignal>(bus, "AppOpenLoaded");
        Record<AppOpenLoadFailedSignal>(bus, "AppOpenLoadFailed");
        Record<AppOpenFullScreenContentOpenedSignal>(bus, "AppOpenOpened");
        Record<AppOpenFullScreenContentFailedSignal>(bus, "AppOpenFailed");
        Record<AppOpenFullScreenContentClosedSignal>(bus, "AppOpenClosed");
        Record<BannerAdLoadedSignal>(bus, "BannerLoaded");
        Record<BannerAdLoadFailedSignal>(bus, "BannerLoadFailed");
        Record<CollapsibleBannerAdLoadedSignal>(bus, "CollapsibleLoaded");
        Record<MRecAdLoadedSignal>(bus, "MrecLoaded");
        Record<MRecAdLoadFailedSignal>(bus, "MrecLoadFailed");
        Record<AdRequestSignal>(bus, "Request");
        bus.Subscribe<AdRevenueSignal>(s =>
        {
            Revenues.Add(s.AdsRevenueEvent);
            Signals.Add(("Revenue:" + s.AdsRevenueEvent.AdsRevenueSourceId + ":" + s.AdsRevenueEvent.AdFormat, Frames, Now));
        });
        Game.LoadGameData();
    }

    public ScreenFixture Game { get; }

    public SimulatedAdNetwork Network => Game.Resolve<SimulatedAdNetwork>();

    public SimulatedMaxSdk Max => Game.Resolve<SimulatedMaxSdk>();

    public SimulatedGoogleMobileAds AdMobSdk => Game.Resolve<SimulatedGoogleMobileAds>();

    public PaviskAdServiceWrapper Ads => Game.Resolve<PaviskAdServiceWrapper>();

    public AppLovinAdsWrapper AppLovin => Game.Resolve<IEnumerable<IAdServices>>().OfType<AppLovinAdsWrapper>().Single();

    public AdMobAdService AdMob => Game.Resolve<IEnumerable<IAdServices>>().OfType<AdMobAdService>().Single();

    public AdMobWrapper AdMobAppOpen => Game.Resolve<IEnumerable<IAOAAdService>>().OfType<AdMobWrapper>().Single();

    public SignalBus Bus => Game.Bus;

    /// <summary>Every ad signal so far, with the frame it came in and the real seconds since start.</summary>
    public List<(string Name, long Frame, double Time)> Signals { get; } = new();

    public List<AdsRevenueEvent> Revenues { get; } = new();

    public long Frames => Game.AnyHost.Time.FrameCount;

    public double Now => Game.AnyHost.Time.RealtimeSinceStartup;

    public IEnumerable<string> Names(string prefix) => Signals.Where(s => s.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(s => s.Name);

    /// <summary>Runs frames of a tenth of a second of real time.</summary>
    public void Seconds(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += 0.1) Game.AnyHost.RunFrame(Math.Min(0.1, seconds - t));
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="seconds"/> of real time.</summary>
    public void Until(Func<bool> condition, double seconds, string what)
    {
        for (var t = 0.0; t < seconds && !condition(); t += 0.1) Game.AnyHost.RunFrame(0.1);
        Assert.True(condition(), what + " did not happen within " + seconds + " s.");
    }

    public IReadOnlyList<string> Lines(LogSeverity level) => Game.Log.Messages(level);

    /// <summary>Activates remote values and announces the fetch, as the remote configuration does.</summary>
    public void Remote(params (string Key, string Value)[] values)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values) map[key] = value;
        Game.Resolve<Fruitfall.Testing.InMemoryRemoteConfig>().CompleteFetch(map);
        Bus.Fire(new Fruitfall.PlayerData.Signals.RemoteConfigFetchedSucceededSignal(Game.Resolve<Fruitfall.Analytics.IRemoteConfig>()));
    }

    public void Dispose() => Game.Dispose();

    private void Record<TSignal>(SignalBus bus, string name) where TSignal : BaseAdsSignal =>
        bus.Subscribe<TSignal>(s => Signals.Add((name + ":" + s.Placement, Frames, Now)));
}
