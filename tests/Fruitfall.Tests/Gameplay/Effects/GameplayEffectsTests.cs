/*
 * Checks the particle presets and the synthesized merge sounds by measurement. Emitters run in a
 * scene on a headless host, where particle counts and allocated bytes are read after stepping
 * frames; sounds are rendered to samples, whose peak, duration and pitch are compared.
 */
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Effects;

namespace Fruitfall.Tests.Gameplay.Effects;

public sealed class GameplayEffectsTests
{
    [Fact]
    public void AMergeBurstsOnceAndABoosterTrailKeepsStreamingWithoutAllocating()
    {
        using var host = new HeadlessHost(seed: 5);
        host.Scenes.Register("Effects", _ => { });
        var scene = host.Scenes.LoadScene("Effects");
        host.Step();
        // Applies the preset before the object joins the scene, so the emitter enters it fully
        // configured.
        ParticleEmitter Emitter(Func<ParticleEmitter, ParticleEmitter> preset)
        {
            var go = new GameObject("Effect");
            var emitter = preset(go.AddComponent<ParticleEmitter>());
            scene.Add(go);
            return emitter;
        }

        var burst = Emitter(e => GameplayEffects.MergeBurst(e, Color.FromHex("#FF8800")));
        var trail = Emitter(e => GameplayEffects.BoosterTrail(e, Color.FromHex("#66CCFF")));
        Assert.Equal(28, burst.ParticleCount);
        // These 60 frames let the burst die out and the trail warm up, so one-time allocations
        // fall before the measurement below.
        host.Step(60);
        Assert.False(burst.IsPlaying);

        // The counter covers this thread only. Any difference after 60 more frames means that
        // streaming particles allocates per frame, which would feed the garbage collector during
        // play.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(trail.IsEmitting);
        Assert.True(trail.ParticleCount > 10);
    }

    [Fact]
    public void MergeSoundsAreShortAndRiseWithTheLevel()
    {
        foreach (var step in new[] { 0, 10, 12, 30 })
        {
            var clip = SoundSynthesizer.Render(GameplayEffects.MergeSound(step));
            Assert.InRange(clip.Peak, 0.3f, 1f);
            Assert.InRange(clip.Duration, 0.02f, 1.5f);
        }
        Assert.Equal("merge3", GameplayEffects.MergeSound(3).Name);
        // The factor of 1.5 asks for a clearly higher pitch, not just a difference that noise
        // could produce.
        Assert.True(ZeroCrossingsPerSecond(SoundSynthesizer.Render(GameplayEffects.MergeSound(12)).Samples) >
                    ZeroCrossingsPerSecond(SoundSynthesizer.Render(GameplayEffects.MergeSound()).Samples) * 1.5);
    }

    /// <summary>
    /// Estimates pitch by counting sign changes, with zero counted as positive. A pure 440 Hz tone
    /// crosses about 880 times a second, so the result is roughly twice the frequency. The scaling
    /// takes 44,100 samples as one second.
    /// </summary>
    private static double ZeroCrossingsPerSecond(ReadOnlySpan<short> samples)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
        return crossings * 44100.0 / samples.Length;
    }
}
