using Fruitfall.Engine.Hosting;

namespace Fruitfall.Gameplay.Run;

/// <summary>A stopwatch over the host's real time, so that tests on a manual clock see the time they step.</summary>
internal sealed class RunClock
{
    private readonly GameHost _host;
    private double _elapsed;
    private double? _startedAt;

    public RunClock(GameHost host)
    {
        _host = host;
    }

    public double ElapsedSeconds => _elapsed + (_startedAt is { } start ? _host.Time.RealtimeSinceStartup - start : 0d);

    public void Start() => _startedAt ??= _host.Time.RealtimeSinceStartup;

    public void Stop()
    {
        _elapsed = ElapsedSeconds;
        _startedAt = null;
    }

    public void Reset()
    {
        _elapsed = 0d;
        _startedAt = null;
    }
}
