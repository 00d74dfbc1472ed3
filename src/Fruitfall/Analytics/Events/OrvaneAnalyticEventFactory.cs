/*
 * Turns ad signals into analytics events and supplies the Firebase and ByteBrew event-name
 * settings. The constructor subscribes through Listen; a delivered signal then runs TrackAdEvent,
 * which builds one CustomEvent and hands it to the analytic services kept by the base class. Paid
 * impressions arrive as a revenue record and pass through FromRevenue first, so they carry the
 * same parameters as the other ad events. Dispose undoes the subscriptions, which last from
 * construction until then.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Analytics.Trackers;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics.Events;

/// <summary>
/// The game's event factory: the template's events, and its own reports of every ad request, matched request,
/// click and paid impression ("track_ad_request", "track_ad_matched_request", "track_ad_click",
/// "track_ad_impression"). Firebase and ByteBrew send the revenue event "Rev" under its own name.
/// </summary>
public sealed class OrvaneAnalyticEventFactory : BaseAnalyticEventFactory
{
    /// <summary>
    /// Two separate objects, so a change to Firebase's settings does not reach ByteBrew's. C# runs
    /// these initialisers before the base constructor, so the overrides below already have a value
    /// there.
    /// </summary>
    private readonly AnalyticsEventCustomizationConfig _firebase = WithRevenueKey();
    private readonly AnalyticsEventCustomizationConfig _byteBrew = WithRevenueKey();
    private readonly List<Action> _unsubscribe = new();

    public OrvaneAnalyticEventFactory(SignalBus signalBus, IAnalyticServices analyticServices)
        : base(signalBus, analyticServices)
    {
        // The revenue signal holds no AdInfo, so one is built from its revenue record; the signals
        // below pass on their own. Banner, interstitial, rewarded and app-open ads share event
        // names and are told apart by "ad_format".
        Listen<AdRevenueSignal>(signal => TrackAdEvent("track_ad_impression", FromRevenue(signal.AdsRevenueEvent)));
        Listen<AdRequestSignal>(signal => TrackAdEvent("track_ad_request", signal.AdInfo));
        Listen<BannerAdLoadedSignal>(signal => TrackAdEvent("track_ad_matched_request", signal.AdInfo));
        Listen<BannerAdClickedSignal>(signal => TrackAdEvent("track_ad_click", signal.AdInfo));
        Listen<InterstitialAdLoadedSignal>(signal => TrackAdEvent("track_ad_matched_request", signal.AdInfo));
        Listen<InterstitialAdClickedSignal>(signal => TrackAdEvent("track_ad_click", signal.AdInfo));
        Listen<RewardedAdLoadedSignal>(signal => TrackAdEvent("track_ad_matched_request", signal.AdInfo));
        Listen<RewardedAdClickedSignal>(signal => TrackAdEvent("track_ad_click", signal.AdInfo));
        Listen<AppOpenLoadedSignal>(signal => TrackAdEvent("track_ad_matched_request", signal.AdInfo));
        Listen<AppOpenClickedSignal>(signal => TrackAdEvent("track_ad_click", signal.AdInfo));
    }

    public override AnalyticsEventCustomizationConfig FireBaseAnalyticsEventCustomizationConfig() => _firebase;

    public override AnalyticsEventCustomizationConfig ByteBrewAnalyticsEventCustomizationConfig() => _byteBrew;

    /// <summary>Tracks one ad event with the ad's platform, unit, source, format, currency and value (empty when the signal has no ad).</summary>
    public void TrackAdEvent(string eventName, AdInfo? adInfo)
    {
        // A null ad still sends the event: the platform, unit, format and currency become "", the
        // value becomes 0, and the two source parameters stay null.
        analyticServices.Track(new CustomEvent(eventName,
        [
            new("ad_platform", adInfo?.AdPlatform ?? ""),
            new("ad_unit_id", adInfo?.AdUnitId ?? ""),
            new("ad_source", adInfo?.AdSource),
            new("ad_source_unit_id", adInfo?.AdSourceUnitId),
            new("ad_format", adInfo?.AdFormat ?? ""),
            new("currency", adInfo?.Currency ?? ""),
            new("value", adInfo?.Value ?? 0d),
        ]));
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
        _unsubscribe.Clear();
    }

    /// <summary>
    /// The same delegate instance is captured for subscribing and unsubscribing, so the bus can
    /// find the handler again when Dispose runs the stored action.
    /// </summary>
    private void Listen<TSignal>(Action<TSignal> handler)
    {
        signalBus.Subscribe(handler);
        _unsubscribe.Add(() => signalBus.TryUnsubscribe(handler));
    }

    /// <summary>
    /// The arguments are positional and several are texts, so a swapped pair would compile and
    /// mislabel the reports: the network becomes the ad's source, and the network placement its
    /// source unit.
    /// </summary>
    private static AdInfo FromRevenue(AdsRevenueEvent revenue) =>
        new(revenue.AdsRevenueSourceId, revenue.AdUnit, revenue.AdFormat, revenue.AdNetwork, revenue.NetworkPlacement, revenue.Revenue, revenue.Currency);

    private static AnalyticsEventCustomizationConfig WithRevenueKey()
    {
        var config = new AnalyticsEventCustomizationConfig();
        config.CustomEventKeys["Rev"] = "Rev";
        return config;
    }
}
