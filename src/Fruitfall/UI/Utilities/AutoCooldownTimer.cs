using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Signals;
using R3;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// A countdown of whole seconds on real time. It ticks once a day while more than 30 days are left, once an hour
/// while more than a day is left, once a minute while more than an hour is left, then every second; each tick
/// reports the seconds left before the tick's step, and the tick that reports 0 completes it. Time spent in the
/// background is taken off when the application returns. The container makes a new one per request.
/// </summary>
/// <remarks>
/// A countdown of n seconds at one tick a second reports n, n − 1, …, 0 at 1 s, 2 s, …, n + 1 s; longer countdowns
/// end at the same moment, because the tick at which the cycle shortens still takes off the cycle that passed.
/// </remarks>
public sealed class AutoCooldownTimer : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly GameHost _host;
    private readonly Action<UpdateTimeAfterFocusSignal> _onFocusBack;
    private readonly Action<ApplicationPauseSignal> _onPause;
    private readonly Action<Unit> _onTick;
    private IDisposable? _interval;
    private Action<long>? _onEveryCycle;
    private Action? _onComplete;
    private long _cycle;
    private int _depth;
    private bool _isSubscribed;
    private bool _isInBackground;

    public AutoCooldownTimer(SignalBus signalBus, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onFocusBack = OnFocusBack;
        _onPause = OnPause;
        _onTick = _ => Tick();
        Subscribe();
    }

    /// <summary>Seconds left.</summary>
    public long CurrentCooldownTime { get; private set; }

    /// <summary>True while an interval runs.</summary>
    public bool IsCounting => _interval != null;

    /// <summary>Seconds between two ticks now (0 while idle).</summary>
    public long CycleSeconds => _interval != null ? _cycle : 0;

    /// <summary>How often the countdown restarted itself with a shorter cycle (counted only).</summary>
    public int Depth => _depth;

    /// <summary>The tick interval for a number of seconds left.</summary>
    public static long GetCycleByTime(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        if (span.TotalDays > 30) return 86400;
        if (span.TotalHours > 24) return 3600;
        if (span.TotalMinutes > 60) return 60;
        return 1;
    }

    /// <summary>
    /// Counts <paramref name="seconds"/> down, replacing any countdown this timer ran before. <paramref name="onEveryCycle"/>
    /// hears the seconds left at every tick; <paramref name="onComplete"/> runs once, at the tick that reports 0.
    /// </summary>
    public AutoCooldownTimer CountDown(long seconds, Action<long>? onEveryCycle, Action? onComplete, int depth = 0)
    {
        StopInterval();
        Subscribe();
        CurrentCooldownTime = seconds;
        _onEveryCycle = onEveryCycle;
        _onComplete = onComplete;
        _depth = depth;
        _cycle = GetCycleByTime(seconds);
        // In the background nothing ticks: the return takes the time away off and starts the ticks again.
        if (!_isInBackground) _interval = Observable.Interval(TimeSpan.FromSeconds(_cycle), Clock).Subscribe(_onTick);
        return this;
    }

    /// <summary>Stops counting, forgets the callbacks and stops listening for time spent in the background.</summary>
    public void Dispose()
    {
        _onEveryCycle = null;
        _onComplete = null;
        StopInterval();
        if (!_isSubscribed) return;
        _isSubscribed = false;
        _signalBus.TryUnsubscribe(_onFocusBack);
        _signalBus.TryUnsubscribe(_onPause);
    }

    private TimeProvider Clock => _host.UnscaledTimeProvider;

    private void Subscribe()
    {
        if (_isSubscribed) return;
        _isSubscribed = true;
        _signalBus.Subscribe(_onFocusBack);
        _signalBus.Subscribe(_onPause);
    }

    private void Tick()
    {
        var interval = _interval;
        _onEveryCycle?.Invoke(CurrentCooldownTime);
        // The callback may have stopped or restarted the countdown.
        if (interval == null || _interval != interval) return;
        if (CurrentCooldownTime <= 0)
        {
            Complete();
            return;
        }
        if (_cycle == 1)
        {
            CurrentCooldownTime -= 1;
            return;
        }
        var next = GetCycleByTime(CurrentCooldownTime);
        // The cycle that just passed is taken off before the shorter cycle starts, so the countdown keeps time.
        CurrentCooldownTime -= _cycle;
        if (next != _cycle) CountDown(CurrentCooldownTime, _onEveryCycle, _onComplete, _depth + 1);
    }

    private void OnPause(ApplicationPauseSignal signal)
    {
        _isInBackground = signal.PauseStatus;
        if (_isInBackground) StopInterval();
    }

    private void OnFocusBack(UpdateTimeAfterFocusSignal signal)
    {
        _isInBackground = false;
        CurrentCooldownTime -= (long)Math.Truncate(signal.MinimizeTime);
        if (CurrentCooldownTime > 0) CountDown(CurrentCooldownTime, _onEveryCycle, _onComplete);
        else Complete();
    }

    private void Complete()
    {
        var onComplete = _onComplete;
        // Disposed first: the completion may start the timer again.
        Dispose();
        onComplete?.Invoke();
    }

    private void StopInterval()
    {
        _interval?.Dispose();
        _interval = null;
    }
}
