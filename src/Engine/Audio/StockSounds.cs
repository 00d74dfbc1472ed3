namespace Fruitfall.Engine.Audio;

/// <summary>
/// Ready-made recipes for the usual sounds of a casual game. The game gives its own keys these (or its own recipes)
/// in its <see cref="SoundLibrary"/>.
/// </summary>
public static class StockSounds
{
    /// <summary>A short, dry tick for buttons.</summary>
    public static SoundRecipe Click { get; } = SoundRecipe.Of("click",
        SoundLayer.Tone(1800f, 0.035f, Waveform.Triangle) with { Envelope = new Envelope(0.001f, 0.02f, 0.1f, 0.01f), Volume = 0.6f },
        SoundLayer.Noise(0.012f, 8000f) with { Envelope = new Envelope(0.0005f, 0.006f, 0.2f, 0.004f), Volume = 0.35f });

    /// <summary>A rounded upward blip (a bubble popping).</summary>
    public static SoundRecipe Pop { get; } = SoundRecipe.Of("pop",
        SoundLayer.Sweep(320f, 900f, 0.09f) with { Envelope = new Envelope(0.002f, 0.05f, 0.3f, 0.03f), Volume = 0.8f });

    /// <summary>A soft knock of something landing.</summary>
    public static SoundRecipe Thud { get; } = SoundRecipe.Of("thud",
        SoundLayer.Sweep(160f, 60f, 0.12f) with { Envelope = new Envelope(0.001f, 0.06f, 0.2f, 0.05f), Volume = 0.9f },
        SoundLayer.Noise(0.04f, 2500f) with { Envelope = new Envelope(0.001f, 0.02f, 0.2f, 0.015f), Volume = 0.3f });

    /// <summary>Air rushing past (a swipe, something thrown).</summary>
    public static SoundRecipe Whoosh { get; } = SoundRecipe.Of("whoosh",
        SoundLayer.Noise(0.35f, 3000f) with { Envelope = new Envelope(0.12f, 0.1f, 0.5f, 0.12f), Volume = 0.6f },
        SoundLayer.Sweep(300f, 900f, 0.35f, Waveform.Triangle) with { Envelope = new Envelope(0.1f, 0.1f, 0.3f, 0.12f), Volume = 0.15f });

    /// <summary>Two bright notes of a coin or reward.</summary>
    public static SoundRecipe Coin { get; } = SoundRecipe.Of("coin",
        SoundLayer.Tone(988f, 0.08f, Waveform.Square) with { Envelope = new Envelope(0.001f, 0.03f, 0.5f, 0.02f), Volume = 0.35f },
        SoundLayer.Tone(1319f, 0.25f, Waveform.Square) with { Start = 0.07f, Envelope = Envelope.Pluck, Volume = 0.35f });

    /// <summary>A rising major arpeggio (win, level up).</summary>
    public static SoundRecipe Success { get; } = SoundRecipe.Melody("success", 0.1f, Waveform.Triangle, 523.25f, 659.25f, 783.99f, 1046.5f);

    /// <summary>A falling minor phrase (lose, failure).</summary>
    public static SoundRecipe Fail { get; } = SoundRecipe.Melody("fail", 0.16f, Waveform.Triangle, 392f, 349.23f, 311.13f, 261.63f);

    /// <summary>Two buzzing beeps (danger).</summary>
    public static SoundRecipe Warning { get; } = SoundRecipe.Of("warning",
        SoundLayer.Tone(880f, 0.12f, Waveform.Sawtooth) with { Envelope = Envelope.Flat, Volume = 0.35f },
        SoundLayer.Tone(880f, 0.12f, Waveform.Sawtooth) with { Start = 0.2f, Envelope = Envelope.Flat, Volume = 0.35f });

    /// <summary>A sharp crack with a rumble (bombs, impacts).</summary>
    public static SoundRecipe Blast { get; } = SoundRecipe.Of("blast",
        SoundLayer.Noise(0.45f, 6000f) with { Envelope = new Envelope(0.001f, 0.15f, 0.25f, 0.25f), Volume = 0.8f },
        SoundLayer.Sweep(120f, 40f, 0.45f) with { Envelope = new Envelope(0.002f, 0.2f, 0.3f, 0.2f), Volume = 0.7f });

    /// <summary>A high glittering run (sparkles, lightning, magic).</summary>
    public static SoundRecipe Sparkle { get; } = SoundRecipe.Of("sparkle",
        SoundLayer.Tone(2093f, 0.1f) with { Volume = 0.4f },
        SoundLayer.Tone(2637f, 0.1f) with { Start = 0.05f, Volume = 0.4f },
        SoundLayer.Tone(3136f, 0.14f) with { Start = 0.1f, Volume = 0.35f },
        SoundLayer.Tone(4186f, 0.2f) with { Start = 0.15f, Volume = 0.3f });

    /// <summary>A gentle four-bar loop for menus and play (about 6.4 s); loop it on the music channel.</summary>
    public static SoundRecipe Jingle { get; } = SoundRecipe.Melody("jingle", 0.2f, Waveform.Triangle,
        523.25f, 0, 659.25f, 783.99f, 659.25f, 0, 587.33f, 523.25f,
        440f, 0, 523.25f, 587.33f, 523.25f, 0, 493.88f, 0,
        523.25f, 0, 659.25f, 783.99f, 880f, 0, 783.99f, 659.25f,
        587.33f, 0, 523.25f, 493.88f, 523.25f, 0, 0, 0) with { Volume = 0.6f };
}
