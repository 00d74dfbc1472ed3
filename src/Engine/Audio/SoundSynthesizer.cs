namespace Fruitfall.Engine.Audio;

/// <summary>Renders <see cref="SoundRecipe"/>s into <see cref="SoundClip"/>s in managed code (no device needed).</summary>
public static class SoundSynthesizer
{
    /// <summary>Samples per second of rendered clips.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Mixes the recipe's layers into a clip; a mix louder than full scale is scaled down rather than clipped.</summary>
    public static SoundClip Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (sampleRate < 8000 || sampleRate > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate from 8000 to 192000 Hz is needed.");
        var length = (int)Math.Ceiling(recipe.Duration * sampleRate);
        var mix = new float[length];
        var noise = (uint)recipe.Seed * 2654435761u | 1u;
        foreach (var layer in recipe.Layers) RenderLayer(layer, mix, sampleRate, ref noise);

        var peak = 0f;
        foreach (var sample in mix) peak = Math.Max(peak, Math.Abs(sample));
        var gain = recipe.Volume * (peak > 1f ? 1f / peak : 1f);
        var samples = new short[length];
        for (var i = 0; i < length; i++) samples[i] = (short)Math.Round(Math.Clamp(mix[i] * gain, -1f, 1f) * 32767f);
        return new SoundClip(recipe.Name, samples, sampleRate);
    }

    private static void RenderLayer(SoundLayer layer, float[] mix, int sampleRate, ref uint noise)
    {
        var first = (int)Math.Round(layer.Start * sampleRate);
        var count = Math.Min((int)Math.Round(layer.Duration * sampleRate), mix.Length - first);
        var phase = 0.0;
        var held = 0f;
        var ratio = Math.Log(layer.EndFrequency / layer.Frequency);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var progress = count > 1 ? i / (double)(count - 1) : 0.0;
            // Gliding by a constant ratio sounds even to the ear, where a straight line in hertz would not.
            var frequency = layer.Frequency * Math.Exp(ratio * progress);
            var previous = phase;
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
            float value;
            switch (layer.Waveform)
            {
                case Waveform.Square:
                    value = phase < 0.5 ? 1f : -1f;
                    break;
                case Waveform.Triangle:
                    value = (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);
                    break;
                case Waveform.Sawtooth:
                    value = (float)(2 * phase - 1);
                    break;
                case Waveform.Noise:
                    // A new random level each time the phase wraps: a lower rate holds samples longer and sounds darker.
                    if (i == 0 || phase < previous) held = NextNoise(ref noise);
                    value = held;
                    break;
                default:
                    value = (float)Math.Sin(2 * Math.PI * phase);
                    break;
            }
            mix[first + i] += value * layer.Volume * layer.Envelope.LevelAt(t, layer.Duration);
        }
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
