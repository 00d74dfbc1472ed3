/*
 * Subscribes one handler to the revenue event of each MAX format and copies what the SDK reports
 * into an AdsRevenueEvent. Initialize has to run before impressions are counted, since the
 * constructor only stores its dependencies and the handler. The same event object then goes to the
 * signal bus and to analytics, so both receive identical figures.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Analytics;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.AppLovin;

/// <summary>Turns every paid AppLovin MAX impression, of every format, into an ad revenue event: fired, then tracked.</summary>
public sealed class ApplovinAdRevenueTracker : IAdRevenueTracker, IInitializable
{
    private readonly IAnalyticServices _analyticServices;
    private readonly SignalBus _signalBus;
    private readonly IMaxSdk _sdk;
    private readonly Action<string, MaxAdInfo> _onPaid;
    private bool _isSubscribed;

    public ApplovinAdRevenueTracker(IAnalyticServices analyticServices, SignalBus signalBus, IMaxSdk sdk)
    {
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _onPaid = OnAdRevenuePaid;
    }

    public void Initialize()
    {
        // A repeated call must not subscribe again, or each impression would be reported twice.
        if (_isSubscribed) return;
        _isSubscribed = true;
        _sdk.Banner.OnAdRevenuePaidEvent += _onPaid;
        _sdk.Interstitial.OnAdRevenuePaidEvent += _onPaid;
        _sdk.Rewarded.OnAdRevenuePaidEvent += _onPaid;
        _sdk.AppOpen.OnAdRevenuePaidEvent += _onPaid;
        _sdk.MRec.OnAdRevenuePaidEvent += _onPaid;
        _sdk.RewardedInterstitial.OnAdRevenuePaidEvent += _onPaid;
    }

    private void OnAdRevenuePaid(string adUnitId, MaxAdInfo? info)
    {
        // An impression without details is dropped: neither the signal nor the analytics event
        // goes out.
        if (info == null) return;
        // Format and unit are read from the info, which is how one handler can serve all the
        // subscriptions. Revenue is passed on unconverted, labelled as USD.
        var revenue = new AdsRevenueEvent
        {
            AdsRevenueSourceId = AppLovinAdsWrapper.Platform,
            AdNetwork = info.NetworkName,
            AdUnit = info.AdUnitIdentifier,
            AdFormat = info.AdFormat,
            NetworkPlacement = info.NetworkPlacement,
            Placement = info.Placement,
            Currency = "USD",
            Revenue = info.Revenue,
        };
        _signalBus.Fire(new AdRevenueSignal(revenue));
        _analyticServices.Track(revenue);
    }
}
