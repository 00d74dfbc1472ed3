namespace Fruitfall.Engine.Audio;

/// <summary>
/// One voice of a <see cref="SoundRecipe"/>: a waveform from <see cref="Frequency"/> to <see cref="EndFrequency"/>
/// (a sweep when they differ), starting <see cref="Start"/> seconds into the sound, shaped by an envelope.
/// </summary>
public sealed record SoundLayer
{
    public SoundLayer(Waveform waveform, float frequency, float duration)
    {
        Waveform = waveform;
        Frequency = frequency;
        EndFrequency = frequency;
        Duration = duration;
    }

    public Waveform Waveform { get; init; }

    /// <summary>Pitch at the start in hertz (for noise: new random samples per second).</summary>
    public float Frequency { get; init; }

    /// <summary>Pitch at the end in hertz; the pitch glides there evenly in musical steps.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; init; }

    /// <summary>Seconds from the start of the sound to the start of this layer.</summary>
    public float Start { get; init; }

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume { get; init; } = 1f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>When this layer ends, in seconds from the start of the sound.</summary>
    public float End => Start + Duration;

    /// <summary>A steady tone.</summary>
    public static SoundLayer Tone(float frequency, float duration, Waveform waveform = Waveform.Sine) => new(waveform, frequency, duration);

    /// <summary>A tone gliding from one pitch to another.</summary>
    public static SoundLayer Sweep(float from, float to, float duration, Waveform waveform = Waveform.Sine) =>
        new(waveform, from, duration) { EndFrequency = to };

    /// <summary>A burst of noise; a lower <paramref name="rate"/> sounds darker.</summary>
    public static SoundLayer Noise(float duration, float rate = 22050f) => new(Waveform.Noise, rate, duration);
}
