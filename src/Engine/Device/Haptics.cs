using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Device;

/// <summary>
/// Desktop stand-in for the phone's vibration motor: it looks up the preset's pattern, records the request and logs
/// it. Nothing vibrates. The record keeps the latest <see cref="HistoryLimit"/> requests.
/// </summary>
public sealed class Haptics
{
    /// <summary>How many requests the record keeps.</summary>
    public const int HistoryLimit = 256;

    private static readonly Dictionary<HapticPreset, HapticPulse[]> Patterns = new()
    {
        [HapticPreset.None] = [],
        [HapticPreset.Selection] = [new(10, 0.35f)],
        [HapticPreset.Success] = [new(25, 0.6f, 60), new(40, 1f)],
        [HapticPreset.Warning] = [new(40, 0.8f, 80), new(40, 0.8f)],
        [HapticPreset.Failure] = [new(35, 0.9f, 50), new(35, 0.9f, 50), new(60, 1f)],
        [HapticPreset.LightImpact] = [new(15, 0.4f)],
        [HapticPreset.MediumImpact] = [new(20, 0.65f)],
        [HapticPreset.HeavyImpact] = [new(30, 1f)],
        [HapticPreset.RigidImpact] = [new(12, 0.9f)],
        [HapticPreset.SoftImpact] = [new(35, 0.45f)],
    };

    private readonly IClock _clock;
    private readonly Queue<HapticRequest> _history = new();

    public Haptics(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
    }

    /// <summary>The requests so far, oldest first.</summary>
    public IReadOnlyList<HapticRequest> History => _history.ToArray();

    /// <summary>The pulses a preset plays (empty for <see cref="HapticPreset.None"/>).</summary>
    public static IReadOnlyList<HapticPulse> PatternOf(HapticPreset preset) =>
        Patterns.TryGetValue(preset, out var pattern) ? pattern
            : throw new ArgumentOutOfRangeException(nameof(preset), (int)preset, "There is no haptic preset " + (int)preset + "; use a HapticPreset value from -1 to 8.");

    /// <summary>Plays a preset's pattern (here: records and logs it).</summary>
    public void Play(HapticPreset preset)
    {
        var pattern = PatternOf(preset);
        if (_history.Count == HistoryLimit) _history.Dequeue();
        _history.Enqueue(new HapticRequest(preset, pattern, _clock.UtcNow));
        var total = 0;
        foreach (var pulse in pattern) total += pulse.Milliseconds + pulse.PauseMilliseconds;
        Log.Info("Haptics: " + preset + " (" + pattern.Count + " pulses, " + total + " ms; not felt on the desktop).");
    }
}
