/*
 * Checks events against Firebase's rules and sends those that pass. TrackerSetup makes no SDK call
 * and declares the tracker ready at once. OnEvent validates the name, then the parameters through
 * CheckConventions, and only then picks an SDK call by parameter count: the name alone, LogSingle
 * for one, or an array built by Convert for several. Refusals go to the engine log, accepted
 * events to LogService.
 */
using System.Globalization;
using Fruitfall.Analytics.Firebase;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Newtonsoft.Json;

namespace Fruitfall.Analytics.Trackers;

/// <summary>
/// Firebase Analytics: user properties as their JSON text, events only when their name and every parameter pass
/// Firebase's rules (a refused event is logged and dropped for Firebase alone).
/// </summary>
public sealed class FirebaseAnalyticTracker : BaseTracker
{
    private readonly TaskCompletionSource<bool> _ready = new();
    private readonly AnalyticsEventCustomizationConfig _customization;
    private readonly IFirebaseAnalyticsSdk _sdk;
    private readonly HostLog _engineLog;

    public FirebaseAnalyticTracker(SignalBus signalBus, AnalyticConfig analyticConfig, AnalyticsEventCustomizationConfig customization, IFirebaseAnalyticsSdk sdk,
        ILogService logService, GameHost host)
        : base(signalBus, analyticConfig, logService)
    {
        _customization = customization ?? throw new ArgumentNullException(nameof(customization));
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _engineLog = (host ?? throw new ArgumentNullException(nameof(host))).Log;
    }

    public override Task<bool> TrackerReady => _ready.Task;

    public override HashSet<Type> IgnoreEvents => _customization.IgnoreEvents;

    public override HashSet<string> IncludeEvents => _customization.IncludeEvents;

    public override IReadOnlyDictionary<string, string> CustomEventKeys => _customization.CustomEventKeys;

    /// <summary>
    /// Null makes the base class skip the delegate lookup, so ad revenue too goes through the
    /// shared naming and filters.
    /// </summary>
    public override Dictionary<Type, EventDelegate>? CustomEventDelegates => null;

    public override Task TrackerSetup()
    {
        _ready.TrySetResult(true);
        return _ready.Task;
    }

    public override void SetUserId(string? userId) => _sdk.SetUserId(userId);

    public override void OnChangedProps(Dictionary<string, object?> changedProps)
    {
        // JSON keeps the quotes of a string: the text en is stored as "en", quotation marks
        // included, while true and 3 stay bare.
        foreach (var (key, value) in changedProps) _sdk.SetUserProperty(key, JsonConvert.SerializeObject(value));
    }

    public override void OnEvent(string name, IDictionary<string, object?>? parameters)
    {
        // The name arrives already converted, so the rules apply to what would be sent: a
        // 41-character name, "2x_bonus" and "ga_start" are each refused.
        var nameCheck = FirebaseExtension.IsNameValid(name);
        if (nameCheck != FirebaseExtension.Valid)
        {
            _engineLog.Error("Firebase: Event name error: " + name + " " + nameCheck);
            return;
        }
        if (parameters == null)
        {
            LogService.Log("Firebase: OnEvent - " + name);
            _sdk.LogEvent(name);
            return;
        }
        // One bad parameter drops the whole event; checking before any send means no event goes
        // out with only part of its parameters.
        if (!CheckConventions(parameters)) return;
        LogService.Log("Firebase: OnEvent - " + name + " - " + JsonConvert.SerializeObject(parameters));
        if (parameters.Count == 0)
        {
            _sdk.LogEvent(name);
            return;
        }
        if (parameters.Count == 1)
        {
            // An IDictionary has no access by position, so the loop is used to reach its only
            // entry.
            foreach (var (key, value) in parameters) LogSingle(name, key, value);
            return;
        }
        // Filled in the dictionary's enumeration order; the length equals Count, so no slot stays
        // null.
        var converted = new FirebaseParameter[parameters.Count];
        var i = 0;
        foreach (var (key, value) in parameters) converted[i++] = Convert(key, value);
        _sdk.LogEvent(name, converted);
    }

    /// <summary>True when every parameter's name and value pass; the first that does not is logged.</summary>
    public bool CheckConventions(IDictionary<string, object?> parameters)
    {
        foreach (var entry in parameters)
        {
            var nameCheck = FirebaseExtension.IsNameValid(entry.Key);
            if (nameCheck != FirebaseExtension.Valid)
            {
                // The whole key-value pair is formatted, so the log shows name and value together,
                // as in [2x, 5].
                _engineLog.Error(string.Format(CultureInfo.InvariantCulture, "Parameter name error: {0} {1}", entry, nameCheck));
                return false;
            }
            var valueCheck = FirebaseExtension.IsParameterValueValid(entry.Value);
            if (valueCheck != FirebaseExtension.Valid)
            {
                _engineLog.Error(string.Format(CultureInfo.InvariantCulture, "Parameter value error: {0} {1}", entry.Value, valueCheck));
                return false;
            }
        }
        return true;
    }

    private void LogSingle(string name, string key, object? value)
    {
        switch (value)
        {
            case long l: _sdk.LogEvent(name, key, l); break;
            case int n: _sdk.LogEvent(name, key, (long)n); break;
            case string s: _sdk.LogEvent(name, key, s); break;
            case double d: _sdk.LogEvent(name, key, d); break;
            // Widening keeps the float's binary value, so 0.1f is sent as about 0.10000000149.
            case float f: _sdk.LogEvent(name, key, (double)f); break;
            // Null, bool and other types go out as JSON text: true as the string "true", null as
            // the string "null".
            default: _sdk.LogEvent(name, key, JsonConvert.SerializeObject(value)); break;
        }
    }

    /// <summary>
    /// Has to keep the same type mapping as LogSingle; a type handled in only one of them would
    /// reach Firebase in a form that depends on how many parameters the event has. Inside this
    /// class the name hides System.Convert.
    /// </summary>
    private static FirebaseParameter Convert(string key, object? value) => value switch
    {
        long l => new FirebaseParameter(key, l),
        int n => new FirebaseParameter(key, (long)n),
        string s => new FirebaseParameter(key, s),
        double d => new FirebaseParameter(key, d),
        float f => new FirebaseParameter(key, (double)f),
        _ => new FirebaseParameter(key, JsonConvert.SerializeObject(value)),
    };
}
