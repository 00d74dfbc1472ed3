/*
 * Starts the Adjust SDK and forwards the pipeline's events to it. The base class calls
 * TrackerSetup before it subscribes to the signals, so the SDK is initialised and the ready task
 * complete by the time a delivery arrives. An AdsRevenueEvent then goes to TrackAdRevenue through
 * the delegate table, and other events reach OnEvent under the name the base class resolved. User
 * ids and changed properties stop at empty overrides, so neither is sent.
 */
using System.Globalization;
using Fruitfall.Analytics.Adjust;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics.Trackers;

/// <summary>
/// Adjust, the attribution service: every paid ad impression as ad revenue, and every other event as an Adjust
/// event whose token is the sent name (so only names mapped to an event token, such as "Rev", mean anything there).
/// </summary>
public sealed class AdjustTracker : BaseTracker
{
    private readonly TaskCompletionSource<bool> _ready = new();
    private readonly AnalyticsEventCustomizationConfig _customization;
    private readonly IAdjustSdk _sdk;
    private readonly HostLog _engineLog;

    public AdjustTracker(ILogService logService, SignalBus signalBus, AnalyticConfig analyticConfig, AnalyticsEventCustomizationConfig customization, IAdjustSdk sdk,
        GameHost host)
        : base(signalBus, analyticConfig, logService)
    {
        _customization = customization ?? throw new ArgumentNullException(nameof(customization));
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _engineLog = (host ?? throw new ArgumentNullException(nameof(host))).Log;
        // Only logged, and construction goes on: without a mapping an ordinary event still goes
        // out, with its snake-case name in place of the token.
        if (_customization.CustomEventKeys.Count == 0) logService.Error("CustomEventKeys is empty, please Init in your ProjectInstaller");
    }

    public override Task<bool> TrackerReady => _ready.Task;

    public override HashSet<Type> IgnoreEvents => _customization.IgnoreEvents;

    public override HashSet<string> IncludeEvents => _customization.IncludeEvents;

    public override IReadOnlyDictionary<string, string> CustomEventKeys => _customization.CustomEventKeys;

    /// <summary>
    /// The base class looks here by exact runtime type before it consults IgnoreEvents and
    /// IncludeEvents, so neither set can hold back ad revenue.
    /// </summary>
    public override Dictionary<Type, EventDelegate> CustomEventDelegates => new() { [typeof(AdsRevenueEvent)] = TrackAdRevenue };

    public override Task TrackerSetup()
    {
        if (_ready.Task.IsCompleted) return _ready.Task;
        _engineLog.Info("setting up adjust tracker");
        var config = new AdjustConfig(analyticConfig.AdjustAppToken, AdjustEnvironment.Production) { IsSendingInBackgroundEnabled = true };
        _sdk.InitSdk(config);
        // Must follow InitSdk: the completed task is what lets the base class pass events on to
        // the SDK.
        _ready.TrySetResult(true);
        return _ready.Task;
    }

    public override void SetUserId(string? userId)
    {
    }

    public override void OnChangedProps(Dictionary<string, object?> changedProps)
    {
    }

    public override void OnEvent(string name, IDictionary<string, object?>? parameters)
    {
        var adjustEvent = new AdjustEvent(name);
        // Entries with a null value are left out, and the rest become culture-independent text:
        // 0.5 is sent as "0.5" even where the device writes a decimal comma.
        if (parameters != null)
            foreach (var (key, value) in parameters)
                if (key != null && value != null) adjustEvent.AddCallbackParameter(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        _sdk.TrackEvent(adjustEvent);
    }

    private void TrackAdRevenue(IEvent trackedEvent, Dictionary<string, object?>? changedProps)
    {
        // EventDelegate hands over a plain IEvent, so the type is checked here; on a mismatch
        // nothing is sent.
        if (trackedEvent is not AdsRevenueEvent revenue)
        {
            _engineLog.Error("trackedEvent in AdsRevenue is not of correct type");
            return;
        }
        var adRevenue = new AdjustAdRevenue(revenue.AdsRevenueSourceId)
        {
            AdRevenueNetwork = revenue.AdNetwork,
            AdRevenueUnit = revenue.AdUnit,
            AdRevenuePlacement = revenue.Placement,
        };
        adRevenue.SetRevenue(revenue.Revenue, revenue.Currency);
        _sdk.TrackAdRevenue(adRevenue);
    }
}
