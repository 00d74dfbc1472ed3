using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Reactive;

/// <summary>
/// A <see cref="TimeProvider"/> whose timers run on game time, checked once per frame: scaled time (frozen while the
/// time scale is 0) or unscaled time. R3's timers and intervals given this provider follow the game's clock.
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    private readonly GameTime _time;
    private readonly IClock _clock;
    private readonly bool _unscaled;
    private readonly object _gate = new();
    private readonly List<LoopTimer> _timers = new();

    private readonly HostLog _log;

    /// <param name="log">Where failing timer callbacks are logged.</param>
    public GameTimeProvider(GameTime time, IClock clock, bool unscaled, HostLog log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _time = time;
        _clock = clock;
        _unscaled = unscaled;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => new(_clock.UtcNow, TimeSpan.Zero);

    private double Now => _unscaled ? _time.UnscaledTime : _time.ScaledTime;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (_gate) _timers.Add(timer);
        return timer;
    }

    /// <summary>Fires the timers that are due at this frame's time.</summary>
    internal void Run()
    {
        LoopTimer[] timers;
        lock (_gate)
        {
            if (_timers.Count == 0) return;
            timers = _timers.ToArray();
        }
        var now = Now;
        foreach (var timer in timers) timer.FireIfDue(now);
    }

    private void Remove(LoopTimer timer)
    {
        lock (_gate) _timers.Remove(timer);
    }

    private sealed class LoopTimer(GameTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        private readonly object _gate = new();
        private double _dueAt = double.PositiveInfinity;
        private double _period;
        private bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (_gate)
            {
                if (_disposed) return false;
                _dueAt = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : owner.Now + Math.Max(0, dueTime.TotalSeconds);
                _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
                return true;
            }
        }

        public void FireIfDue(double now)
        {
            // A long frame fires a periodic timer once, then schedules it from now: no burst of catch-up calls.
            lock (_gate)
            {
                if (_disposed || now + 1e-9 < _dueAt) return;
                if (_period <= 0) _dueAt = double.PositiveInfinity;
                else
                {
                    _dueAt += _period;
                    if (_dueAt <= now) _dueAt = now + _period;
                }
            }
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                owner._log.Exception("Timer callback", e);
            }
        }

        public void Dispose()
        {
            lock (_gate) _disposed = true;
            owner.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
