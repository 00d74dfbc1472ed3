/*
 * Starts the ByteBrew SDK and passes it user data and events. TrackerSetup runs synchronously,
 * before the base class subscribes, so deliveries find the ready task complete. For each one the
 * base class calls OnChangedProps if there are changed properties, then OnEvent with the name and
 * parameters it settled on, unless its filters drop the event.
 */
using System.Globalization;
using Fruitfall.Analytics.ByteBrew;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Newtonsoft.Json;

namespace Fruitfall.Analytics.Trackers;

/// <summary>
/// ByteBrew: user properties of the kinds it stores (whole numbers, numbers, texts, flags) as attributes, and every
/// event with its parameters as texts. Starting it also starts the ByteBrew remote configuration's updates.
/// </summary>
public sealed class ByteBrewTracker : BaseTracker
{
    private readonly TaskCompletionSource<bool> _ready = new();
    private readonly AnalyticsEventCustomizationConfig _customization;
    private readonly IByteBrewAnalyticsSdk _sdk;

    public ByteBrewTracker(SignalBus signalBus, AnalyticConfig analyticConfig, AnalyticsEventCustomizationConfig customization, IByteBrewAnalyticsSdk sdk,
        ILogService logService)
        : base(signalBus, analyticConfig, logService)
    {
        _customization = customization ?? throw new ArgumentNullException(nameof(customization));
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
    }

    public override Task<bool> TrackerReady => _ready.Task;

    public override HashSet<Type> IgnoreEvents => _customization.IgnoreEvents;

    public override HashSet<string> IncludeEvents => _customization.IncludeEvents;

    public override IReadOnlyDictionary<string, string> CustomEventKeys => _customization.CustomEventKeys;

    /// <summary>
    /// Empty, so no event type bypasses the ignore and include filters or the shared naming.
    /// </summary>
    public override Dictionary<Type, EventDelegate> CustomEventDelegates { get; } = new();

    public override Task TrackerSetup()
    {
        // Repeated calls leave here, before the SDK would be initialised again.
        if (_ready.Task.IsCompleted) return _ready.Task;
        LogService.Log("ByteBrew: Create ByteBrew SDK object");
        LogService.Log("ByteBrew: Initialize ByteBrew");
        _sdk.InitializeByteBrew();
        LogService.Log("ByteBrew: Initialize Finished");
        _ready.TrySetResult(true);
        return _ready.Task;
    }

    public override void SetUserId(string? userId)
    {
        // A null id makes no call, so it does not clear a user_id attribute set earlier.
        if (userId != null) _sdk.SetCustomUserDataAttribute("user_id", userId);
    }

    public override void OnChangedProps(Dictionary<string, object?> changedProps)
    {
        foreach (var (key, value) in changedProps)
        {
            // The runtime type picks the overload, without widening: a long, a float or a null
            // matches no case and is skipped without a log line.
            switch (value)
            {
                case int n: _sdk.SetCustomUserDataAttribute(key, n); break;
                case double d: _sdk.SetCustomUserDataAttribute(key, d); break;
                case string s: _sdk.SetCustomUserDataAttribute(key, s); break;
                case bool b: _sdk.SetCustomUserDataAttribute(key, b); break;
            }
        }
    }

    public override void OnEvent(string name, IDictionary<string, object?>? parameters)
    {
        // Null can come from a CustomEvent, whose EventProperties are passed on as they are; an
        // empty dictionary takes the path below instead.
        if (parameters == null)
        {
            _sdk.NewCustomEvent(name);
            LogService.Log("ByteBrew: OnEvent - " + name);
            return;
        }
        var texts = new Dictionary<string, string?>(parameters.Count, StringComparer.Ordinal);
        // Null is kept apart because Convert.ToString would turn it into an empty string. Other
        // values use the invariant culture: 1.5 becomes "1.5" and true becomes "True".
        foreach (var (key, value) in parameters) texts[key] = value == null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);
        _sdk.NewCustomEvent(name, texts);
        LogService.Log("ByteBrew: OnEvent - " + name + " - " + JsonConvert.SerializeObject(texts));
    }
}
