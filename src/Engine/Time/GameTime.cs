namespace Fruitfall.Engine.Time;

/// <summary>
/// Frame timing of one host: scaled and unscaled deltas, the time scale, the fixed step and frame count.
/// Written by the host loop only; read it anywhere on the main thread.
/// </summary>
public sealed class GameTime
{
    /// <summary>The length of one fixed step in scaled seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Longest scaled delta a single frame may advance, so a stall does not run hundreds of fixed steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _deltaTime;

    /// <summary>Scaled seconds since the previous frame; inside a fixed step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    /// <summary>Real seconds since the previous frame, independent of <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier from real to scaled time; 0 freezes scaled time, fixed steps and scaled waits.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds per fixed step.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since start (inside a fixed step: the time of that step).</summary>
    public double Time => InFixedStep ? FixedTime : ScaledTime;

    /// <summary>Scaled seconds since start at the beginning of this frame.</summary>
    public double ScaledTime { get; private set; }

    /// <summary>Unscaled seconds since start at the beginning of this frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time of the current or last fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since the host started, read from its clock at the start of the frame.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while fixed-step callbacks and the physics step run.</summary>
    public bool InFixedStep { get; private set; }

    internal double Accumulator { get; private set; }

    internal void BeginFrame(double unscaledDelta, double realtimeSinceStartup)
    {
        if (unscaledDelta < 0 || double.IsNaN(unscaledDelta)) unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledDelta;
        _deltaTime = (float)Math.Min(unscaledDelta, MaximumDeltaTime) * _timeScale;
        ScaledTime += _deltaTime;
        UnscaledTime += unscaledDelta;
        RealtimeSinceStartup = realtimeSinceStartup;
        Accumulator += _deltaTime;
    }

    /// <summary>Takes one fixed step from the accumulator when a whole step is due.</summary>
    internal bool TryBeginFixedStep()
    {
        // A tiny tolerance keeps 0.02 s frames from drifting a step late through rounding.
        if (Accumulator + 1e-7 < FixedDeltaTime) return false;
        Accumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
