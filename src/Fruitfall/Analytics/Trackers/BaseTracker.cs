using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics.Trackers;

/// <summary>
/// One analytics back end. It takes every delivery of the pipeline, in order: the changed user properties first
/// (even for an event it then leaves out), then the event, through its own sender or named by its tailoring and
/// the naming rule. Deliveries that come before the back end is ready wait for it, in order; a back end whose start
/// failed drops them. A delivery that fails is logged and lost for this back end only.
/// </summary>
public abstract class BaseTracker : IInitializable, IDisposable
{
    private readonly Queue<(IEvent Event, Dictionary<string, object?>? Changed)> _waiting = new();
    private readonly Action<EventTrackedSignal> _onEventTracked;
    private readonly Action<SetUserIdSignal> _onSetUserId;
    private bool _isWaitingForReady;
    private bool _isSubscribed;

    protected BaseTracker(SignalBus signalBus, AnalyticConfig analyticConfig, ILogService logService)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.analyticConfig = analyticConfig ?? throw new ArgumentNullException(nameof(analyticConfig));
        LogService = logService ?? throw new ArgumentNullException(nameof(logService));
        _onEventTracked = OnEventTracked;
        _onSetUserId = signal => SetUserId(signal.UserId);
    }

#pragma warning disable IDE1006 // The fields' names are the tracker contract's.
    protected readonly SignalBus signalBus;
    protected readonly AnalyticConfig analyticConfig;
#pragma warning restore IDE1006

    protected ILogService LogService { get; }

    /// <summary>Completed with true once the back end can take calls.</summary>
    public abstract Task<bool> TrackerReady { get; }

    public virtual HashSet<Type>? IgnoreEvents => null;

    public virtual HashSet<string>? IncludeEvents => null;

    public virtual IReadOnlyDictionary<string, string>? CustomEventKeys => null;

    public abstract Dictionary<Type, EventDelegate>? CustomEventDelegates { get; }

    public void Initialize()
    {
        if (_isSubscribed) return;
        _isSubscribed = true;
        TrackerSetup();
        signalBus.Subscribe(_onEventTracked);
        signalBus.Subscribe(_onSetUserId);
    }

    public void Dispose()
    {
        if (!_isSubscribed) return;
        _isSubscribed = false;
        signalBus.TryUnsubscribe(_onEventTracked);
        signalBus.TryUnsubscribe(_onSetUserId);
    }

    /// <summary>The sent form of a raw name: this back end's custom key, else snake case.</summary>
    public string GetCorrectName(string rawName) => AnalyticsNaming.GetCorrectName(rawName, CustomEventKeys);

    /// <summary>An event record's parameters, every member name through <see cref="GetCorrectName"/>.</summary>
    public OrderedParameters ConvertObjectToDic(IEvent trackedEvent) => AnalyticsNaming.ConvertObjectToDic(trackedEvent, CustomEventKeys);

    public abstract void OnChangedProps(Dictionary<string, object?> changedProps);

    public abstract void OnEvent(string name, IDictionary<string, object?>? parameters);

    /// <summary>Starts the back end; the task ends once <see cref="TrackerReady"/> is completed.</summary>
    public abstract Task TrackerSetup();

    public abstract void SetUserId(string? userId);

    private void OnEventTracked(EventTrackedSignal signal)
    {
        // The delivery's contents are taken now: the pipeline fills the same signal object for the next event.
        var trackedEvent = signal.TrackedEvent;
        var changed = signal.ChangedProps;
        var ready = TrackerReady;
        if (ready.IsCanceled || ready.IsFaulted) return;
        if (!ready.IsCompleted || _isWaitingForReady)
        {
            _waiting.Enqueue((trackedEvent, changed));
            if (!_isWaitingForReady) HandleWhenReady(ready);
            return;
        }
        Handle(trackedEvent, changed);
    }

    private async void HandleWhenReady(Task<bool> ready)
    {
        _isWaitingForReady = true;
        try
        {
            await ready;
        }
        catch (Exception)
        {
            // A back end that failed to start takes nothing.
            _waiting.Clear();
            _isWaitingForReady = false;
            return;
        }
        _isWaitingForReady = false;
        while (_waiting.TryDequeue(out var next)) Handle(next.Event, next.Changed);
    }

    private void Handle(IEvent trackedEvent, Dictionary<string, object?>? changed)
    {
        try
        {
            if (changed != null) OnChangedProps(changed);
            var type = trackedEvent.GetType();
            if (CustomEventDelegates is { } delegates && delegates.TryGetValue(type, out var sender))
            {
                sender(trackedEvent, changed);
                return;
            }
            if (IgnoreEvents is { } ignored && ignored.Contains(type)) return;
            string? name;
            IDictionary<string, object?>? parameters;
            if (trackedEvent is CustomEvent custom)
            {
                name = custom.EventName;
                parameters = custom.EventProperties;
            }
            else
            {
                name = GetCorrectName(type.Name);
                parameters = ConvertObjectToDic(trackedEvent);
            }
            if (string.IsNullOrEmpty(name)) return;
            if (IncludeEvents is { Count: > 0 } included && !included.Contains(name)) return;
            OnEvent(name, parameters);
        }
        catch (Exception e)
        {
            LogService.Error("[Analytics] " + GetType().Name + " could not send " + trackedEvent.GetType().Name + ": " + e.GetType().Name + ": " + e.Message);
        }
    }
}
