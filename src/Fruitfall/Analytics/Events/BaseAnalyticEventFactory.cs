/*
 * Builds the event record for each ad, level and tutorial moment, and turns ad revenue signals
 * into tracked events by itself. The two paths differ: the factory methods only return a record,
 * which the caller must pass on for tracking, while OnAdRevenue calls the analytic services
 * directly. The constructor subscribes to the signal bus and Dispose ends that subscription, so
 * the factory reports revenue between the two. A derived class changes a moment by overriding its
 * method, and tailors the back ends by filling the customization objects it inherits.
 */
using Fruitfall.Analytics.Revenue;
using Fruitfall.Analytics.Trackers;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics.Events;

/// <summary>
/// The template's events, one new record per moment, and its revenue report: every paid ad impression becomes
/// "ad_impression" with its source, unit, format, placement, currency and value.
/// </summary>
public abstract class BaseAnalyticEventFactory : IAnalyticEventFactory, IDisposable
{
    /// <summary>
    /// Sent exactly as written, because it names a CustomEvent; the other records take their names
    /// from their classes.
    /// </summary>
    public const string EvenName = "ad_impression";

#pragma warning disable IDE1006 // The contract's field names.
    protected readonly IAnalyticServices analyticServices;
    protected readonly SignalBus signalBus;
#pragma warning restore IDE1006

    /// <summary>
    /// Kept in a field so that Dispose gives the bus the same delegate the constructor subscribed.
    /// </summary>
    private readonly Action<AdRevenueSignal> _onAdRevenue;

    protected BaseAnalyticEventFactory(SignalBus signalBus, IAnalyticServices analyticServices)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _onAdRevenue = OnAdRevenue;
        // Subscribing comes last because the handler uses analyticServices, which must be set
        // before a signal can arrive. The constructor of a derived class has not run its body yet
        // at this point.
        signalBus.Subscribe(_onAdRevenue);
    }

    /// <summary>
    /// There is no setter, so a derived class fills this object and cannot replace it. The same
    /// holds for the two below.
    /// </summary>
    protected AnalyticsEventCustomizationConfig AppsFlyerCustomization { get; } = new();

    protected AnalyticsEventCustomizationConfig FirebaseCustomization { get; } = new();

    protected AnalyticsEventCustomizationConfig ByteBrewCustomization { get; } = new();

    public virtual IEvent BannerAdShow() => new BannerShown();
    /// <summary>
    /// A null message becomes an empty text in the record.
    /// </summary>
    public virtual IEvent BannerAdLoadFail(string message) => new BannerLoadFail(message);
    public virtual IEvent BannerAdLoad() => new BannerLoad();
    public virtual IEvent InterstitialEligible(string placement) => new InterstitialAdEligible(placement);
    /// <summary>
    /// The record takes its arguments in the other order: level 12 at "shop" gives placememt "shop"
    /// and level 12.
    /// </summary>
    public virtual IEvent InterstitialShow(int level, string placement) => new InterstitialAdDisplayed(placement, level);
    /// <summary>
    /// The level is not reported on closing; only the placement reaches the record.
    /// </summary>
    public virtual IEvent InterstitialShowCompleted(int level, string placement) => new InterstitialAdClosed(placement);
    public virtual IEvent InterstitialClick(string placement) => new InterstitialAdClicked(placement);
    public virtual IEvent InterstitialDownloaded(string placement, long loadingMilis) => new InterstitialAdDownloaded(placement, loadingMilis);
    public virtual IEvent InterstitialDownloadFailed(string placement, string message, long loadingMilis) => new InterstitialAdLoadFailed(placement, message, loadingMilis);
    public virtual IEvent InterstitialCalled(string placement) => new InterstitialAdCalled(placement);

    /// <summary>An unnamed event, which is not sent: the template reports no rewarded interstitial of its own.</summary>
    public virtual IEvent RewardedInterstitialAdDisplayed(int level, string placement) => new CustomEvent();

    public virtual IEvent RewardedVideoEligible(string placement) => new RewardedAdEligible(placement);
    public virtual IEvent RewardedVideoOffer(string placement) => new RewardedAdOffer(placement);
    public virtual IEvent RewardedVideoDownloaded(string placement, long loadingMilis) => new RewardedAdLoaded(placement, loadingMilis);
    public virtual IEvent RewardedVideoCalled(string placement) => new RewardedAdCalled(placement);
    public virtual IEvent RewardedVideoShow(int level, string placement) => new RewardedAdDisplayed(placement, level);
    /// <summary>
    /// The message is dropped, since the record has a placement only. To report the reason,
    /// override this with a record that has a member for it.
    /// </summary>
    public virtual IEvent RewardedVideoShowFail(string placement, string? message) => new RewardedAdShowFail(placement);
    /// <summary>
    /// No loading time is passed in here, so loadingMilis is 0 in each of these records, unlike
    /// those of InterstitialDownloadFailed, which carry a measured argument.
    /// </summary>
    public virtual IEvent RewardedLoadFail(string placement, string message) => new RewardedAdLoadFailed(placement, 0, message);

    /// <summary>
    /// One closing moment gives one of two events: true gives RewardedAdCompleted, false gives
    /// RewardedSkipped. The level goes into neither.
    /// </summary>
    public virtual IEvent RewardedVideoShowCompleted(int level, string placement, bool isRewarded) =>
        isRewarded ? new RewardedAdCompleted(placement) : new RewardedSkipped(placement);

    public virtual IEvent RewardedVideoClick(string placement) => new RewardedAdLoadClicked(placement);
    public virtual IEvent AppOpenCalled() => new AppOpenCalled();
    public virtual IEvent AppOpenEligible() => new AppOpenEligible();
    public virtual IEvent AppOpenLoadFailed() => new AppOpenLoadFailed();
    public virtual IEvent AppOpenLoaded() => new AppOpenLoaded();
    public virtual IEvent AppOpenFullScreenContentClosed() => new AppOpenFullScreenContentClosed();
    public virtual IEvent AppOpenFullScreenContentFailed() => new AppOpenFullScreenContentFailed();
    public virtual IEvent AppOpenFullScreenContentOpened() => new AppOpenFullScreenContentOpened();
    public virtual IEvent AppOpenClicked() => new AppOpenClicked();
    /// <summary>
    /// The lose count is left out of the record, as the win count is in LevelWin; an override can
    /// still use it.
    /// </summary>
    public virtual IEvent LevelLose(int level, int timeSpent, int loseCount) => new LevelLose(level, timeSpent);
    public virtual IEvent LevelStart(int level, int gold) => new LevelStart(level, gold);
    public virtual IEvent LevelWin(int level, int timeSpent, int winCount) => new LevelWin(level, timeSpent);
    public virtual IEvent FirstWin(int level, int timeSpent) => new FirstWin(level, timeSpent);
    public virtual IEvent LevelSkipped(int level, int timeSpent) => new LevelSkipped(level, timeSpent);
    public virtual IEvent TutorialCompletion(bool success, string tutorialId) => new TutorialCompletion(success, tutorialId);

    /// <summary>
    /// Does nothing here; a derived class overrides it to bring its user properties up to date
    /// before an event goes out.
    /// </summary>
    public virtual void ForceUpdateAllProperties()
    {
    }

    /// <summary>
    /// From here to RetentionDayProperty the methods give names only, never values. Overriding one
    /// changes the name under which that property is known.
    /// </summary>
    public virtual string LevelMaxProperty() => "level_max";
    public virtual string LastLevelProperty() => "last_level";
    public virtual string LastAdsPlacementProperty() => "last_placement";
    public virtual string TotalInterstitialAdsProperty() => "total_interstitial_ads";
    public virtual string TotalRewardedAdsProperty() => "total_rewarded_ads";
    public virtual string TotalVirtualCurrencySpentProperty() => "total_spent";
    public virtual string TotalVirtualCurrencyEarnedProperty() => "total_earned";
    public virtual string DaysPlayedProperty() => "days_played";
    public virtual string RetentionDayProperty() => "retention";

    /// <summary>
    /// Gives the same object at each call, so entries a derived class adds later are seen by those
    /// who already hold it.
    /// </summary>
    public virtual AnalyticsEventCustomizationConfig FireBaseAnalyticsEventCustomizationConfig() => FirebaseCustomization;

    public virtual AnalyticsEventCustomizationConfig ByteBrewAnalyticsEventCustomizationConfig() => ByteBrewCustomization;

    /// <summary>
    /// An override must call this one, or the bus keeps the handler and revenue goes on being
    /// tracked after disposal.
    /// </summary>
    public virtual void Dispose() => signalBus.TryUnsubscribe(_onAdRevenue);

    private void OnAdRevenue(AdRevenueSignal signal)
    {
        var revenue = signal.AdsRevenueEvent;
        // The keys go out as written and in this order. Note the pairing: ad_platform takes the
        // revenue source's id, while ad_source takes the ad network.
        analyticServices.Track(new CustomEvent(EvenName,
        [
            new("ad_platform", revenue.AdsRevenueSourceId),
            new("ad_source", revenue.AdNetwork),
            new("ad_unit_name", revenue.AdUnit),
            new("ad_format", revenue.AdFormat),
            new("placement", revenue.Placement),
            new("currency", revenue.Currency),
            new("value", revenue.Revenue),
        ]));
    }
}
