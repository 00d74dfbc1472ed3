namespace Fruitfall.Engine.Audio;

/// <summary>
/// How to make a sound: layers of tones, sweeps and noise mixed together. The <see cref="SoundSynthesizer"/> renders
/// it into samples; the same recipe always gives the same samples.
/// </summary>
public sealed record SoundRecipe
{
    /// <summary>Longest sound a recipe may make, so a typo cannot ask for minutes of samples.</summary>
    public const float MaxDuration = 30f;

    public SoundRecipe(string name, IReadOnlyList<SoundLayer> layers)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Count == 0) throw new ArgumentException("Sound recipe \"" + name + "\" needs at least one layer.", nameof(layers));
        for (var i = 0; i < layers.Count; i++) Validate(name, i, layers[i]);
        Name = name;
        Layers = layers.ToArray();
        var end = 0f;
        foreach (var layer in Layers) end = Math.Max(end, layer.End);
        if (end > MaxDuration) throw new ArgumentException("Sound recipe \"" + name + "\" lasts " + end + " s; the longest allowed is " + MaxDuration + " s.", nameof(layers));
        _layersEnd = end;
    }

    private readonly float _layersEnd;
    private readonly float _tail;

    public string Name { get; }

    public IReadOnlyList<SoundLayer> Layers { get; }

    /// <summary>Overall loudness from 0 to 1, applied after mixing.</summary>
    public float Volume { get; init; } = 1f;

    /// <summary>Seed of the noise layers: the same seed gives the same noise.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Seconds of silence after the last layer (a loop's closing rests).</summary>
    public float Tail
    {
        get => _tail;
        init
        {
            if (!(value >= 0f) || _layersEnd + value > MaxDuration)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The tail of sound recipe \"" + Name + "\" must be 0 or more and keep it within " + MaxDuration + " s.");
            _tail = value;
        }
    }

    /// <summary>Seconds from the start to the end of the last layer and the tail.</summary>
    public float Duration => _layersEnd + _tail;

    /// <summary>A recipe of the given layers.</summary>
    public static SoundRecipe Of(string name, params SoundLayer[] layers) => new(name, layers);

    /// <summary>
    /// Notes one after another, each <paramref name="noteLength"/> seconds (a frequency of 0 is a rest): for jingles
    /// and music loops.
    /// </summary>
    public static SoundRecipe Melody(string name, float noteLength, Waveform waveform, params float[] frequencies)
    {
        ArgumentNullException.ThrowIfNull(frequencies);
        var layers = new List<SoundLayer>(frequencies.Length);
        for (var i = 0; i < frequencies.Length; i++)
        {
            if (frequencies[i] <= 0f) continue;
            layers.Add(SoundLayer.Tone(frequencies[i], noteLength, waveform) with { Start = i * noteLength, Envelope = Envelope.Pad });
        }
        if (layers.Count == 0) throw new ArgumentException("Melody \"" + name + "\" has only rests.", nameof(frequencies));
        var recipe = new SoundRecipe(name, layers);
        // Closing rests still take their time, so that a looped melody keeps its beat.
        return recipe with { Tail = Math.Max(0f, frequencies.Length * noteLength - recipe._layersEnd) };
    }

    private static void Validate(string name, int index, SoundLayer layer)
    {
        var where = "Layer " + index + " of sound recipe \"" + name + "\"";
        if (layer == null) throw new ArgumentException(where + " is missing.");
        if (!(layer.Duration > 0f) || !float.IsFinite(layer.Duration)) throw new ArgumentException(where + " needs a duration above 0 seconds.");
        if (!(layer.Start >= 0f) || !float.IsFinite(layer.Start)) throw new ArgumentException(where + " needs a start of 0 seconds or later.");
        if (!InAudibleRange(layer.Frequency) || !InAudibleRange(layer.EndFrequency))
            throw new ArgumentException(where + " needs frequencies from 1 to 22050 Hz, not " + layer.Frequency + " to " + layer.EndFrequency + ".");
        if (!(layer.Volume >= 0f && layer.Volume <= 1f)) throw new ArgumentException(where + " needs a volume from 0 to 1.");
        var e = layer.Envelope;
        if (!(e.Attack >= 0f && e.Decay >= 0f && e.Release >= 0f && e.Sustain >= 0f && e.Sustain <= 1f))
            throw new ArgumentException(where + " has an envelope with negative times or a sustain outside 0 to 1.");
    }

    private static bool InAudibleRange(float frequency) => frequency >= 1f && frequency <= 22050f;
}
