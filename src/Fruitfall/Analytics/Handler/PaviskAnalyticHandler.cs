/*
 * Listens to the game's signals and reports them as analytics events and user properties.
 * Initialize starts the analytics pipeline and then subscribes through On, which wraps a handler
 * so that its exceptions are logged, and stores the matching unsubscribe action for Dispose.
 * Handlers mostly have the event factory build an event and pass it to Track, the common way out
 * to the analytic services. Where a property belongs to an event, it is written before the event
 * is tracked. Retention is the exception to direct handling: it is posted to the main thread's
 * context after the player's records load.
 */
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics.Events;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Analytics.Handler;

/// <summary>
/// Turns the template's signals (levels, tutorial, currencies, screens, ads) into analytics events and user
/// properties, and starts the analytics pipeline. The ad counters are the player's watched interstitial and
/// rewarded ads; retention and days played are written once the player's records are loaded.
/// </summary>
public class PaviskAnalyticHandler : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IAnalyticServices _analyticServices;
    private readonly IAnalyticEventFactory _factory;
    private readonly PaviskLevelDataController _levelData;
    private readonly PaviskInventoryDataController _inventory;
    private readonly PaviskDailyRewardController _dailyReward;
    private readonly PaviskGameSessionDataController _session;
    private readonly PaviskAdsController _adsController;
    private readonly GameHost _host;
    private readonly ILogService _log;
    /// <summary>
    /// One action per subscription made by On, each holding the wrapped delegate that was given to
    /// the bus.
    /// </summary>
    private readonly List<Action> _unsubscribe = new();
    /// <summary>
    /// Makes a second Initialize do nothing; otherwise the signals would be reported twice. The
    /// posted retention write checks it too.
    /// </summary>
    private bool _isInitialized;

    public PaviskAnalyticHandler(SignalBus signalBus, IAnalyticServices analyticServices, IAnalyticEventFactory analyticEventFactory,
        PaviskLevelDataController levelDataController, PaviskInventoryDataController inventoryDataController, PaviskDailyRewardController dailyRewardController,
        PaviskGameSessionDataController gameSessionDataController, PaviskAdsController adsController, GameHost host, ILogService log)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _factory = analyticEventFactory ?? throw new ArgumentNullException(nameof(analyticEventFactory));
        _levelData = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        _inventory = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        _dailyReward = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
        _session = gameSessionDataController ?? throw new ArgumentNullException(nameof(gameSessionDataController));
        _adsController = adsController ?? throw new ArgumentNullException(nameof(adsController));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    private UserProperties Properties => _analyticServices.UserProperties;

    /// <summary>
    /// Read from the level records on each use, so it follows the player's progress and may differ
    /// from the level a signal names.
    /// </summary>
    private int CurrentLevel => _levelData.GetCurrentLevelData().Level;

    public void Initialize()
    {
        if (_isInitialized) return;
        _isInitialized = true;
        // Comes before the subscriptions, so the pipeline has been started by the time a signal
        // can reach Track from here.
        _analyticServices.Start();
        On<TutorialCompletionSignal>(s => Track(_factory.TutorialCompletion(s.Success, s.TutorialId)));
        On<LevelStartedSignal>(OnLevelStarted);
        On<LevelEndedSignal>(OnLevelEnded);
        On<LevelSkippedSignal>(s => Track(_factory.LevelSkipped(s.Level, s.Time)));
        On<OnUpdateCurrencySignal>(OnUpdateCurrency);
        // The screen becomes part of the event's name: showing a HomeScreenPresenter sends
        // "EnterHome" with no parameters.
        On<ScreenShowSignal>(s => Track(new CustomEvent("Enter" + ScreenName(s.ScreenPresenter.GetType()), [])));
        // One loaded banner is reported twice, as shown and as loaded, by two separate
        // subscriptions. Each has its own guard, so a failure in one report leaves the other to be
        // made.
        On<BannerAdLoadedSignal>(_ => Track(_factory.BannerAdShow()));
        OnAlso<BannerAdLoadedSignal>(_ => Track(_factory.BannerAdLoad()));
        On<BannerAdLoadFailedSignal>(s => Track(_factory.BannerAdLoadFail(s.Message)));
        // Two events are sent: the factory's own, and one with the placement in its name, so a
        // placement "win" also gives "Inters_Eligible_win".
        On<InterstitialAdEligibleSignal>(s =>
        {
            Track(_factory.InterstitialEligible(s.Placement));
            Track(new CustomEvent("Inters_Eligible_" + s.Placement, []));
        });
        On<InterstitialAdCalledSignal>(s => Track(_factory.InterstitialCalled(s.Placement)));
        On<InterstitialAdClickedSignal>(s => Track(_factory.InterstitialClick(s.Placement)));
        On<InterstitialAdLoadedSignal>(s => Track(_factory.InterstitialDownloaded(s.Placement, s.LoadingMilis)));
        On<InterstitialAdLoadFailedSignal>(s => Track(_factory.InterstitialDownloadFailed(s.Placement, s.Message, s.LoadingMilis)));
        // Passed as a method group of a virtual method, so a derived handler's override is the one
        // subscribed.
        On<InterstitialAdDisplayedSignal>(OnInterstitialAdDisplayed);
        On<InterstitialAdClosedSignal>(s => Track(_factory.InterstitialShowCompleted(0, s.Placement)));
        // The properties are written first, so they are up to date when the event is tracked. The
        // total is the ads controller's count at this moment; nothing is counted here.
        On<RewardedInterstitialAdCompletedSignal>(s =>
        {
            Properties[_factory.LastAdsPlacementProperty()] = s.Placement;
            Properties[_factory.TotalRewardedAdsProperty()] = _adsController.WatchRewardedAds;
            Track(_factory.RewardedInterstitialAdDisplayed(CurrentLevel, s.Placement));
        });
        On<RewardedAdOfferSignal>(s => Track(_factory.RewardedVideoOffer(s.Placement)));
        On<RewardedAdEligibleSignal>(s =>
        {
            Track(_factory.RewardedVideoEligible(s.Placement));
            Track(new CustomEvent("Reward_Eligible_" + s.Placement, []));
        });
        On<RewardedAdCalledSignal>(s => Track(_factory.RewardedVideoCalled(s.Placement)));
        On<RewardedAdClickedSignal>(s => Track(_factory.RewardedVideoClick(s.Placement)));
        // Besides the two properties, this sends both the factory's event with the current level
        // and one named after the placement.
        On<RewardedAdDisplayedSignal>(s =>
        {
            Properties[_factory.LastAdsPlacementProperty()] = s.Placement;
            Properties[_factory.TotalRewardedAdsProperty()] = _adsController.WatchRewardedAds;
            Track(_factory.RewardedVideoShow(CurrentLevel, s.Placement));
            Track(new CustomEvent("Reward_Display_" + s.Placement, []));
        });
        On<RewardedAdLoadFailedSignal>(s => Track(_factory.RewardedLoadFail(s.Placement, s.Message)));
        On<RewardedAdShowFailedSignal>(s => Track(_factory.RewardedVideoShowFail(s.Placement, null)));
        On<RewardedAdLoadedSignal>(s => Track(_factory.RewardedVideoDownloaded(s.Placement, s.LoadingTime)));
        // A completed and a skipped rewarded ad use the same factory event; the last argument,
        // true here and false in the next subscription, tells them apart.
        On<RewardedAdCompletedSignal>(s => Track(_factory.RewardedVideoShowCompleted(0, s.Placement, true)));
        On<RewardedSkippedSignal>(s => Track(_factory.RewardedVideoShowCompleted(0, s.Placement, false)));
        On<AppOpenFullScreenContentOpenedSignal>(_ => Track(_factory.AppOpenFullScreenContentOpened()));
        On<AppOpenFullScreenContentFailedSignal>(_ => Track(_factory.AppOpenFullScreenContentFailed()));
        On<AppOpenFullScreenContentClosedSignal>(_ => Track(_factory.AppOpenFullScreenContentClosed()));
        On<AppOpenLoadedSignal>(_ => Track(_factory.AppOpenLoaded()));
        On<AppOpenLoadFailedSignal>(_ => Track(_factory.AppOpenLoadFailed()));
        On<AppOpenEligibleSignal>(_ => Track(_factory.AppOpenEligible()));
        On<AppOpenCalledSignal>(_ => Track(_factory.AppOpenCalled()));
        On<AppOpenClickedSignal>(_ => Track(_factory.AppOpenClicked()));
        // Revenue is reported by the event factory; popups need no event of their own.
        On<AdRevenueSignal>(_ => { });
        On<PopupShowedSignal>(_ => { });
        // The session count and the first opening are the stored ones only once the records are loaded, and the
        // session count is raised by its controller in the same delivery: read them on the next frame.
        On<UserDataLoadedSignal>(_ => WriteRetentionNextFrame());
    }

    /// <summary>
    /// Ends the subscriptions but does not stop the pipeline Initialize started. The list is
    /// cleared, so a second call has nothing left to undo.
    /// </summary>
    public void Dispose()
    {
        foreach (var unsubscribe in _unsubscribe) unsubscribe();
        _unsubscribe.Clear();
    }

    /// <summary>Sends one event, after the factory's update hook; an unnamed free-form event is dropped.</summary>
    public void Track(IEvent trackedEvent)
    {
        ArgumentNullException.ThrowIfNull(trackedEvent);
        // Runs before the name check, so the properties are updated even when the event itself is
        // then dropped.
        _factory.ForceUpdateAllProperties();
        // Only free-form events are tested, since their name is data. A name with a prefix, such
        // as "Inters_Display_", passes even when the placement is empty.
        if (trackedEvent is CustomEvent { EventName: null or "" }) return;
        _analyticServices.Track(trackedEvent);
    }

    /// <summary>The interstitial shown: the placement and the count of interstitials watched, then the events.</summary>
    protected virtual void OnInterstitialAdDisplayed(InterstitialAdDisplayedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        // Both properties are set before the two events below, so these go out with the new
        // placement and count.
        Properties[_factory.LastAdsPlacementProperty()] = signal.Placement;
        Properties[_factory.TotalInterstitialAdsProperty()] = _adsController.WatchInterstitialAds;
        Track(_factory.InterstitialShow(CurrentLevel, signal.Placement));
        Track(new CustomEvent("Inters_Display_" + signal.Placement, []));
    }

    /// <summary>A shown presenter's class name without "Screen", "Popup" and "Presenter": <c>HomeScreenPresenter</c> is "Home".</summary>
    public static string ScreenName(Type presenterType)
    {
        ArgumentNullException.ThrowIfNull(presenterType);
        var name = presenterType.Name;
        // Reflection names a generic type with a backtick and its arity, so "ListPopupPresenter`1"
        // is cut to "ListPopupPresenter" first and then becomes "List".
        var tick = name.IndexOf('`');
        if (tick >= 0) name = name[..tick];
        // Replace removes the words wherever they stand, not just at the end, and the ordinal
        // comparison makes case count.
        return name.Replace("Screen", "", StringComparison.Ordinal).Replace("Popup", "", StringComparison.Ordinal).Replace("Presenter", "", StringComparison.Ordinal);
    }

    private void OnLevelStarted(LevelStartedSignal signal)
    {
        // The property takes the level from the player's records, while the events below name the
        // level from the signal.
        Properties[_factory.LastLevelProperty()] = CurrentLevel;
        Track(_factory.LevelStart(signal.Level, _inventory.GetCurrencyValue(PaviskInventoryDataController.DefaultSoftCurrencyID)));
        // Levels up to and including 50 get an event name of their own: level 50 sends
        // "play_level_50", level 51 sends only the start event. This bounds the number of distinct
        // names.
        if (signal.Level <= 50) Track(new CustomEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, "play_level_{0}", signal.Level), []));
    }

    private void OnLevelEnded(LevelEndedSignal signal)
    {
        // Fetched by the signal's level, not the current one, so the counts belong to the level
        // that was played even if the player has already moved on.
        var entry = _levelData.GetLevelData(signal.Level);
        Properties[_factory.LevelMaxProperty()] = _levelData.MaxLevel;
        Track(signal.IsWin ? _factory.LevelWin(signal.Level, signal.Time, entry.WinCount) : _factory.LevelLose(signal.Level, signal.Time, entry.LoseCount));
        // A first win is recognised by the stored count, so the win has to be counted before this
        // signal arrives: at 1 the extra event follows the win event, at 2 it does not.
        if (signal.IsWin && entry.WinCount == 1) Track(_factory.FirstWin(signal.Level, signal.Time));
    }

    /// <summary>
    /// Writes a property and sends no event. Amounts above 0 update the earned total; zero and
    /// negative amounts update the spent total.
    /// </summary>
    private void OnUpdateCurrency(OnUpdateCurrencySignal signal)
    {
        var entry = _inventory.GetCurrencyData(signal.Id);
        // Spending is derived, not stored: with 500 earned in total and a balance of 120, the
        // spent total is 380.
        if (signal.Amount > 0) Properties[_factory.TotalVirtualCurrencyEarnedProperty()] = entry.TotalEarned;
        else Properties[_factory.TotalVirtualCurrencySpentProperty()] = entry.TotalEarned - entry.Value;
    }

    // On the main thread after the current delivery, whatever thread the records were loaded on.
    private void WriteRetentionNextFrame() => _host.Tasks.Context.Post(static state =>
    {
        // The handler travels as the state argument, because the static lambda cannot capture it.
        var handler = (PaviskAnalyticHandler)state!;
        if (!handler._isInitialized) return;
        // Needs its own guard: the posted callback runs after On's try block has been left, so an
        // exception here would escape into the main thread's context.
        try
        {
            handler.WriteRetention();
        }
        catch (Exception e)
        {
            handler._log.Error("[Analytics] No retention report: " + e.GetType().Name + ": " + e.Message);
        }
    }, this);

    /// <summary>
    /// Runs only by way of WriteRetentionNextFrame, because both values come from the loaded
    /// records.
    /// </summary>
    private void WriteRetention()
    {
        var firstOpened = _dailyReward.GetFirstTimeOpenedDate().Date;
        // Both sides are cut to their dates, so calendar days count rather than spans of 24 hours:
        // first opened at 23:50 and now 00:10 the next day gives 1, and the first day itself gives
        // 0.
        Properties[_factory.RetentionDayProperty()] = (int)(_host.Clock.Now.Date - firstOpened).TotalDays;
        Properties[_factory.DaysPlayedProperty()] = _session.OpenTime;
    }

    /// <summary>
    /// Subscribes a handler inside a guard; the type argument selects the signal and is also the
    /// name written to the log on failure.
    /// </summary>
    private void On<TSignal>(Action<TSignal> handler)
    {
        Action<TSignal> guarded = signal =>
        {
            try
            {
                handler(signal);
            }
            catch (Exception e)
            {
                // A report that cannot be made never stops the signal's other handlers or its sender.
                _log.Error("[Analytics] No report of " + typeof(TSignal).Name + ": " + e.GetType().Name + ": " + e.Message);
            }
        };
        // The wrapper, not the handler passed in, is what the bus knows, so the stored action must
        // remove that same wrapper.
        _signalBus.Subscribe(guarded);
        _unsubscribe.Add(() => _signalBus.TryUnsubscribe(guarded));
    }

    // A second handler of one signal type, subscribed after the first.
    private void OnAlso<TSignal>(Action<TSignal> handler) => On(handler);
}
