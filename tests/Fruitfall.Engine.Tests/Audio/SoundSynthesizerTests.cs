/*
 * Renders sound recipes and checks the 16-bit samples that come out: length, pitch, loudness,
 * mixing, determinism and silence. SoundRecipe values describe the layers, SoundSynthesizer.Render
 * turns them into a clip, and the assertions read its Samples, SampleRate, Duration and Peak.
 * Pitch is measured indirectly through ZeroCrossingsPerSecond, a helper private to this class.
 * Invalid recipes are tested separately, because they must be refused while being built and so
 * never reach Render.
 */
using Fruitfall.Engine.Audio;

namespace Fruitfall.Engine.Tests.Audio;

public sealed class SoundSynthesizerTests
{
    [Fact]
    public void AToneHasItsLengthPitchAndEnvelope()
    {
        var clip = SoundSynthesizer.Render(SoundRecipe.Of("a", SoundLayer.Tone(440f, 0.5f) with { Envelope = Envelope.Pad }));

        // Half a second gives 22050 samples, which fixes the sample rate at 44100 per second.
        Assert.Equal(22050, clip.Samples.Length);
        Assert.Equal(0.5f, clip.Duration, 3);
        // A sine crosses zero twice per cycle, so 440 Hz should measure about 880 crossings per
        // second. The slice keeps clear of the soft ends.
        Assert.InRange(ZeroCrossingsPerSecond(clip.Samples[2000..20000], clip.SampleRate), 870, 890);
        // Soft at both ends (no click), loud in the middle.
        Assert.True(Math.Abs((int)clip.Samples[0]) < 200 && Math.Abs((int)clip.Samples[^1]) < 200);
        Assert.InRange(clip.Peak, 0.95f, 1f);
    }

    [Fact]
    public void ASweepGlidesAndLayersMixWithoutClipping()
    {
        var sweep = SoundSynthesizer.Render(SoundRecipe.Of("up", SoundLayer.Sweep(200f, 1600f, 0.8f) with { Envelope = Envelope.Flat }));
        // Each quarter is an average over a moving pitch, so the measured ratio is below the full
        // eightfold rise from 200 to 1600 Hz. A straight-line glide would average about 375 and
        // 1425 Hz, a ratio of 3.8, and fail the factor of 4; a glide by equal ratios gives about
        // 4.8 and passes.
        var quarter = sweep.Samples.Length / 4;
        var low = ZeroCrossingsPerSecond(sweep.Samples[..quarter], sweep.SampleRate);
        var high = ZeroCrossingsPerSecond(sweep.Samples[(3 * quarter)..], sweep.SampleRate);
        Assert.True(high > low * 4, $"The end ({high}/s) should be three octaves above the start ({low}/s).");

        // The two identical square waves are in phase and add up, with noise on top.
        var loud = SoundSynthesizer.Render(SoundRecipe.Of("loud",
            SoundLayer.Tone(300f, 0.2f, Waveform.Square) with { Envelope = Envelope.Flat },
            SoundLayer.Tone(300f, 0.2f, Waveform.Square) with { Envelope = Envelope.Flat },
            SoundLayer.Noise(0.2f) with { Envelope = Envelope.Flat }));
        Assert.InRange(loud.Peak, 0.99f, 1f);
        // The cast to int matters: Math.Abs on a short of -32768 throws an OverflowException.
        Assert.True(loud.Samples.ToArray().Count(s => Math.Abs((int)s) >= 32767) < 50, "A loud mix is scaled down, not flattened at full scale.");
    }

    [Fact]
    public void TheSameRecipeGivesTheSameSamplesAndTheSeedChangesTheNoise()
    {
        var recipe = SoundRecipe.Of("hiss", SoundLayer.Noise(0.1f));
        // Two separate renders are compared sample by sample, so any state carried over between
        // renders would show up here.
        Assert.Equal(SoundSynthesizer.Render(recipe).Samples.ToArray(), SoundSynthesizer.Render(recipe).Samples.ToArray());
        Assert.NotEqual(SoundSynthesizer.Render(recipe).Samples.ToArray(), SoundSynthesizer.Render(recipe with { Seed = 2 }).Samples.ToArray());
    }

    [Fact]
    public void LayersStartWhenTheySayAndRestsAreSilent()
    {
        var melody = SoundSynthesizer.Render(SoundRecipe.Melody("m", 0.1f, Waveform.Sine, 440f, 0f, 660f));
        Assert.Equal(0.3f, melody.Duration, 2);
        // The middle note has frequency 0, which makes it a rest from 0.1 to 0.2 s. The slice
        // stays 10 ms inside it at both ends, so rounding at the note borders cannot pull in a
        // neighbour's samples.
        var rest = melody.Samples[(int)(0.11f * melody.SampleRate)..(int)(0.19f * melody.SampleRate)];
        Assert.All(rest.ToArray(), s => Assert.Equal(0, s));
    }

    /// <summary>
    /// Each case pairs a fragment of the expected message with a delegate, so the exception is
    /// thrown inside the test and not while the data is listed. In the length case, a start of 25 s
    /// plus 10 s of tone ends at 35 s, over the limit of 30.
    /// </summary>
    public static TheoryData<string, Func<SoundRecipe>> BadRecipes => new()
    {
        { "needs at least one layer", () => new SoundRecipe("empty", []) },
        { "duration above 0", () => SoundRecipe.Of("zero", SoundLayer.Tone(440f, 0f)) },
        { "frequencies from 1 to 22050", () => SoundRecipe.Of("ultra", SoundLayer.Tone(40000f, 0.1f)) },
        { "volume from 0 to 1", () => SoundRecipe.Of("loud", SoundLayer.Tone(440f, 0.1f) with { Volume = 3f }) },
        { "longest allowed is 30", () => SoundRecipe.Of("long", SoundLayer.Tone(440f, 10f) with { Start = 25f }) },
        { "negative times", () => SoundRecipe.Of("env", SoundLayer.Tone(440f, 0.1f) with { Envelope = new Envelope(-1f, 0f, 1f, 0f) }) },
        { "only rests", () => SoundRecipe.Melody("rests", 0.1f, Waveform.Sine, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void BadRecipesAreRefusedWithTheirFix(string fix, Func<SoundRecipe> make)
    {
        // ThrowsAny also accepts types derived from ArgumentException, such as
        // ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(make);
        Assert.Contains(fix, error.Message);
    }

    [Fact]
    public void EveryStockSoundIsAudibleAndShort()
    {
        var recipes = new[]
        {
            StockSounds.Click, StockSounds.Pop, StockSounds.Thud, StockSounds.Whoosh,
            StockSounds.Coin, StockSounds.Success, StockSounds.Fail, StockSounds.Warning, StockSounds.Blast, StockSounds.Sparkle,
        };
        foreach (var recipe in recipes)
        {
            var clip = SoundSynthesizer.Render(recipe);
            Assert.InRange(clip.Peak, 0.3f, 1f);
            Assert.InRange(clip.Duration, 0.02f, 1.5f);
        }
        // The jingle runs past the 1.5 s limit of the loop above, so it has its own range.
        Assert.InRange(SoundSynthesizer.Render(StockSounds.Jingle).Duration, 6f, 7f);
    }

    /// <summary>
    /// Counts sign changes between neighbouring samples and scales them to one second. Zero counts
    /// as positive, so a stretch of silence adds no crossings. For example, 359 crossings in 18000
    /// samples at 44100 per second give about 880. The span must not be empty, or the result is
    /// NaN.
    /// </summary>
    private static double ZeroCrossingsPerSecond(ReadOnlySpan<short> samples, int sampleRate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
        return crossings * (double)sampleRate / samples.Length;
    }
}
