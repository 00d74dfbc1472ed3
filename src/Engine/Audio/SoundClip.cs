namespace Fruitfall.Engine.Audio;

/// <summary>
/// A sound as 16-bit mono samples in memory. Made by the <see cref="SoundSynthesizer"/>; the audio device gets its
/// own copy the first time it is played, so clips work the same with and without a device.
/// </summary>
public sealed class SoundClip
{
    private readonly short[] _samples;

    public SoundClip(string name, short[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate < 8000 || sampleRate > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate from 8000 to 192000 Hz is needed.");
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip that plays nothing; what a key without a sound gives.</summary>
    public static SoundClip Silence { get; } = new("Silence", [], 44100);

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Length in seconds.</summary>
    public float Duration => _samples.Length / (float)SampleRate;

    /// <summary>True for a clip without samples.</summary>
    public bool IsSilent => _samples.Length == 0;

    /// <summary>The loudest sample, from 0 to 1.</summary>
    public float Peak
    {
        get
        {
            var peak = 0;
            foreach (var sample in _samples) peak = Math.Max(peak, Math.Abs((int)sample));
            return peak / 32767f;
        }
    }

    internal short[] SampleArray => _samples;

    public override string ToString() => Name + " (" + Duration.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s)";
}
