using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.App;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics.Timing;

/// <summary>
/// Hands out pooled real-time stopwatches and stops every one in use while the application is paused, so time away
/// does not count in what they measure.
/// </summary>
public sealed class UnScaleInGameStopWatchManager : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly GameHost _host;
    private readonly Func<double> _realSeconds;
    private readonly Stack<UnScaleInGameStopWatch> _pool = new();
    private readonly List<UnScaleInGameStopWatch> _activeTimers = new();
    private readonly Action<ApplicationPauseSignal> _onPause;
    private bool _isSubscribed;

    public UnScaleInGameStopWatchManager(SignalBus signalBus, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _realSeconds = () => _host.Time.RealtimeSinceStartup;
        _onPause = OnApplicationPause;
    }

    public int ActiveCount => _activeTimers.Count;

    public void Initialize()
    {
        if (_isSubscribed) return;
        _isSubscribed = true;
        _signalBus.Subscribe(_onPause);
    }

    /// <summary>A stopwatch measuring from zero; give it back with <see cref="Stop"/>.</summary>
    public UnScaleInGameStopWatch StartNew()
    {
        var stopwatch = _pool.Count > 0 ? _pool.Pop() : new UnScaleInGameStopWatch(_realSeconds);
        stopwatch.Reset();
        _activeTimers.Add(stopwatch);
        return stopwatch;
    }

    /// <summary>Stops the stopwatch, takes it back and returns the milliseconds it measured; do not use it afterwards.</summary>
    public long Stop(UnScaleInGameStopWatch stopwatch)
    {
        ArgumentNullException.ThrowIfNull(stopwatch);
        stopwatch.Pause();
        if (_activeTimers.Remove(stopwatch)) _pool.Push(stopwatch);
        return stopwatch.GetTime();
    }

    public void Dispose()
    {
        if (!_isSubscribed) return;
        _isSubscribed = false;
        _signalBus.TryUnsubscribe(_onPause);
    }

    private void OnApplicationPause(ApplicationPauseSignal signal)
    {
        foreach (var stopwatch in _activeTimers)
        {
            if (signal.PauseStatus) stopwatch.Pause();
            else stopwatch.Resume();
        }
    }
}
