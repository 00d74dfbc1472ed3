/*
 * Reports runs, booster use and paid ad impressions by combining signals with the player's current
 * level, losses and balances. Initialize subscribes four delegates built in the constructor, and
 * Dispose removes them again. A delivered signal goes through Guard to its handler, which builds
 * the parameters and calls Track. The level, loss and balance values are read at delivery, not
 * taken from the signal, so a report depends on whether the controllers were updated before or
 * after it.
 */
using System.Globalization;
using System.Text;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Analytics.Game;

/// <summary>
/// The game's own events of the main scene: a run's start and end ("gameplay_start", "gameplay_win",
/// "gameplay_fail"), each booster used ("gameplay_booster") and each paid ad impression with the level it came at
/// ("paid_ad_impression_value"). Their names and parameter keys are sent as written here.
/// </summary>
public sealed class PomerundAnalyticService : IInitializable, IDisposable
{
    /// <summary>The booster currencies whose balances "booster_count" lists, in this order.</summary>
    public static readonly string[] BoosterCurrencies = ["KnifeMove", "RainbowMove", "ShakeMove", "BombMove", "FireworkMove", "LightningMove"];

    private readonly IAnalyticServices _analyticServices;
    private readonly GamePlayStateDataController _gamePlayState;
    private readonly SignalBus _signalBus;
    private readonly PaviskLevelDataController _levelData;
    private readonly PaviskInventoryDataController _inventory;
    private readonly ILogService _log;
    /// <summary>
    /// The delegates are kept in fields because unsubscribing needs the same instances that were
    /// subscribed; a lambda written anew in Dispose would not match.
    /// </summary>
    private readonly Action<AdRevenueSignal> _onAdRevenue;
    private readonly Action<LevelStartedSignal> _onLevelStarted;
    private readonly Action<LevelEndedSignal> _onLevelEnded;
    private readonly Action<SpecialItemActivatedSignal> _onBooster;
    /// <summary>
    /// True between Initialize and Dispose. It keeps a repeated Initialize from subscribing twice,
    /// which would double the reports, and lets a disposed service be initialised again.
    /// </summary>
    private bool _isSubscribed;

    public PomerundAnalyticService(IAnalyticServices analyticServices, GamePlayStateDataController gamePlayStateDataController, SignalBus signalBus,
        PaviskLevelDataController levelDataController, PaviskInventoryDataController inventoryDataController, ILogService log)
    {
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _gamePlayState = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _levelData = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        _inventory = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        // Guard wraps the whole handler, so an exception while the parameters are being read is
        // caught as well as one from sending.
        _onAdRevenue = s => Guard(() => OnAdRevenue(s));
        _onLevelStarted = _ => Guard(OnLevelStarted);
        _onLevelEnded = s => Guard(() => OnLevelEnded(s));
        _onBooster = s => Guard(() => OnBoosterActivated(s));
    }

    public void Initialize()
    {
        if (_isSubscribed) return;
        _isSubscribed = true;
        _signalBus.Subscribe(_onAdRevenue);
        _signalBus.Subscribe(_onLevelStarted);
        _signalBus.Subscribe(_onLevelEnded);
        _signalBus.Subscribe(_onBooster);
    }

    public void Dispose()
    {
        if (!_isSubscribed) return;
        _isSubscribed = false;
        _signalBus.TryUnsubscribe(_onAdRevenue);
        _signalBus.TryUnsubscribe(_onLevelStarted);
        _signalBus.TryUnsubscribe(_onLevelEnded);
        _signalBus.TryUnsubscribe(_onBooster);
    }

    /// <summary>The balances of <see cref="BoosterCurrencies"/>, each followed by ",".</summary>
    public string BoosterCount()
    {
        // Balances of 3, 0, 1, 0, 0 and 2 give "3,0,1,0,0,2,". Only the position tells which
        // booster a number belongs to, so reordering BoosterCurrencies changes the meaning of the
        // parameter.
        var text = new StringBuilder();
        foreach (var currency in BoosterCurrencies) text.Append(_inventory.GetCurrencyValue(currency).ToString(CultureInfo.InvariantCulture)).Append(',');
        return text.ToString();
    }

    /// <summary>
    /// "play_count" is the number of losses so far, so it is 0 until a first loss has been counted.
    /// </summary>
    private void OnLevelStarted() => Track("gameplay_start",
    [
        new("id_level", _levelData.CurrentLevel),
        new("booster_count", BoosterCount()),
        new("play_count", _levelData.TotalLose),
    ]);

    // A run ends through the level's loss, which reports before counting it: "play_count" is the losses before this one.
    private void OnLevelEnded(LevelEndedSignal signal) => Track(signal.IsWin ? "gameplay_win" : "gameplay_fail",
    [
        new("id_level", _levelData.CurrentLevel),
        new("level_time", signal.Time),
        new("level_action", _gamePlayState.DropCount),
        new("play_count", _levelData.TotalLose),
    ]);

    /// <summary>
    /// "play_count" counts the running attempt here: with two losses stored it is 3, while the
    /// start event sends the stored 2. The time comes from the game-play state, as the run has not
    /// ended yet.
    /// </summary>
    private void OnBoosterActivated(SpecialItemActivatedSignal signal)
    {
        _log.Log(string.Format(CultureInfo.InvariantCulture, "vantLog: Use {0} on level {1}, Time: {2}", signal.Id, _levelData.CurrentLevel, _gamePlayState.PlayTime));
        Track("gameplay_booster",
        [
            new("id_level", _levelData.CurrentLevel),
            new("id_booster", signal.Id),
            new("level_time", _gamePlayState.PlayTime),
            new("play_count", _levelData.TotalLose + 1),
        ]);
    }

    /// <summary>
    /// OrvaneAnalyticEventFactory listens to the same signal and sends "track_ad_impression", so
    /// with both subscribed one paid impression yields two events. This one adds the placement and
    /// the current level.
    /// </summary>
    private void OnAdRevenue(AdRevenueSignal signal)
    {
        var revenue = signal.AdsRevenueEvent;
        Track("paid_ad_impression_value",
        [
            new("ad_platform", revenue.AdsRevenueSourceId),
            new("ad_unit_id", revenue.AdUnit),
            new("ad_source", revenue.AdNetwork),
            new("ad_source_unit_id", revenue.NetworkPlacement),
            new("ad_format", revenue.AdFormat),
            new("placement", revenue.Placement),
            new("currency", revenue.Currency),
            new("value", revenue.Revenue),
            new("id_level", _levelData.CurrentLevel),
        ]);
    }

    // A report that cannot be made never stops the signal's other handlers or the run.
    private void Guard(Action report)
    {
        // The exception goes no further than the log, and the event it interrupted is not retried.
        try
        {
            report();
        }
        catch (Exception e)
        {
            _log.Error("[Analytics] No game report: " + e.GetType().Name + ": " + e.Message);
        }
    }

    /// <summary>
    /// Goes straight to the analytic services, so the factory's update hook that
    /// PaviskAnalyticHandler.Track runs first is not called for these events.
    /// </summary>
    private void Track(string name, KeyValuePair<string, object?>[] parameters) => _analyticServices.Track(new CustomEvent(name, parameters));
}
