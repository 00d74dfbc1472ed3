namespace Fruitfall.Analytics.Timing;

/// <summary>A stopwatch of real time, read from the host's clock, that can stand still while the application is away.</summary>
public sealed class UnScaleInGameStopWatch
{
    private readonly Func<double> _realSeconds;
    private double _startedAt;
    private double _pausedAt;

    /// <param name="realSeconds">Real seconds since some fixed moment: the host's time since it started.</param>
    public UnScaleInGameStopWatch(Func<double> realSeconds)
    {
        _realSeconds = realSeconds ?? throw new ArgumentNullException(nameof(realSeconds));
        _startedAt = realSeconds();
    }

    public bool IsPaused { get; private set; }

    /// <summary>Measures again from zero, running.</summary>
    public void Reset()
    {
        _startedAt = _realSeconds();
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPaused) return;
        _pausedAt = _realSeconds();
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused) return;
        // The time away is left out by starting that much later.
        _startedAt += _realSeconds() - _pausedAt;
        IsPaused = false;
    }

    /// <summary>Milliseconds measured so far.</summary>
    public long GetTime() => (long)Math.Round(((IsPaused ? _pausedAt : _realSeconds()) - _startedAt) * 1000);
}
