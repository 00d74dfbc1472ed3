using System.Diagnostics;

namespace Fruitfall.Analytics.Timing;

/// <summary>A real-time stopwatch that can stand still while the application is away.</summary>
public sealed class UnScaleInGameStopWatch
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public bool IsPaused { get; private set; }

    /// <summary>Measures again from zero, running.</summary>
    public void Reset()
    {
        _stopwatch.Restart();
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsPaused) return;
        _stopwatch.Stop();
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused) return;
        _stopwatch.Start();
        IsPaused = false;
    }

    /// <summary>Milliseconds measured so far.</summary>
    public long GetTime() => _stopwatch.ElapsedMilliseconds;
}
