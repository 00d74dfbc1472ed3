namespace Fruitfall.Engine.Audio;

/// <summary>
/// How a layer's loudness moves over its duration: up over <see cref="Attack"/> seconds, down to
/// <see cref="Sustain"/> over <see cref="Decay"/>, held, and down to silence over the last <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick strike that dies away (plucks, clicks, pops).</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.08f, 0.25f, 0.05f);

    /// <summary>Soft in, held, soft out (pads, music notes).</summary>
    public static readonly Envelope Pad = new(0.03f, 0.05f, 0.8f, 0.08f);

    /// <summary>Flat, with only a few milliseconds of ramp at both ends to avoid clicks.</summary>
    public static readonly Envelope Flat = new(0.003f, 0f, 1f, 0.003f);

    /// <summary>The envelope's level (0 to 1) at <paramref name="time"/> seconds into a layer of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float time, float duration)
    {
        if (time < 0f || time > duration) return 0f;
        var release = Math.Min(Release, duration);
        var releaseStart = duration - release;
        float level;
        if (Attack > 0f && time < Attack) level = time / Attack;
        else if (Decay > 0f && time < Attack + Decay) level = 1f - (1f - Sustain) * ((time - Attack) / Decay);
        else level = Sustain;
        if (time > releaseStart && release > 0f) level *= (duration - time) / release;
        return Math.Clamp(level, 0f, 1f);
    }
}
