/*
 * Draws four effects in a real window, saves a screenshot and judges the last frame by its pixels.
 * The scene is built in the registration callback, runs for a quarter of a second so that the
 * particles spread, and is then sampled against the background colour. The test asks for enough
 * lit samples and enough different colours, not for an exact picture.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Engine.Tests.Particles;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which keeps the
/// users of the window apart.
/// </summary>
[Collection(Screenshots.Collection)]
public sealed class ParticleScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheEffectsDrawInTheWindow()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("particles.png");
        var (lit, colours) = display.Run(() =>
        {
            using var host = new WindowHost(random: new Time.RandomSource(3));
            host.Scenes.Register("Effects", scene =>
            {
                var camera = scene.CreateObject("Camera").AddComponent<Camera>();
                camera.BackgroundColor = Color.FromHex("#1E2333");
                Effect(scene, new Vector2(-1.3f, 2.5f), e => Juice(e, Color.FromHex("#FF9F1C")));
                Effect(scene, new Vector2(1.3f, 2.5f), e => ParticlePresets.Impact(e, Color.FromHex("#FF4D6D")));
                Effect(scene, new Vector2(0f, -3.5f), e => ParticlePresets.Confetti(e));
                var trail = Effect(scene, new Vector2(-2f, -0.5f), e => Sparks(e, Color.FromHex("#4CC9F0")));
                trail.GameObject.AddComponent<Mover>();
            });
            host.Scenes.LoadScene("Effects");
            for (var i = 0; i < 14; i++) host.RunFrame(1.0 / 60.0);
            // The request comes before one more frame, since that frame is the one to be captured.
            // With the fourteen before it, 0.25 seconds have passed.
            host.RequestScreenshot(path);
            host.RunFrame(1.0 / 60.0);
            var frame = host.ReadLastFrame()!;
            var background = Color.FromHex("#1E2333");
            var count = 0;
            var hues = new HashSet<(int, int, int)>();
            // Every second pixel in both directions is read, a quarter of the frame, so 2000 lit
            // samples stand for about 8000 pixels.
            for (var y = 0; y < frame.Height; y += 2)
                for (var x = 0; x < frame.Width; x += 2)
                {
                    var c = frame.GetPixel(x, y);
                    // The three channel differences are added up, and a sum below 0.1 counts as
                    // background, which also leaves out particles that have almost faded.
                    if (Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) < 0.1f) continue;
                    count++;
                    // Dividing by 64 sorts each channel into four bands, so that close shades fall
                    // into one group: #FF9F1C is 255, 159, 28 and becomes (3, 2, 0).
                    hues.Add((c.R8 / 64, c.G8 / 64, c.B8 / 64));
                }
            return (count, hues.Count);
        });
        output.WriteLine("Screenshot: " + path + " (" + lit + " lit samples, " + colours + " colour groups)");
        Assert.True(File.Exists(path));
        Assert.True(lit > 2000, "The effects should cover a fair part of the view.");
        Assert.True(colours >= 8, "Confetti, juice, sparks and debris should show several colours.");
    }

    /// <summary>
    /// The preset runs before the object joins the scene, so that the emitter starts with its
    /// settings in place.
    /// </summary>
    private static ParticleEmitter Effect(Scene scene, Vector2 at, Func<ParticleEmitter, ParticleEmitter> preset)
    {
        var go = new GameObject("Effect");
        go.Transform.Position = at;
        var emitter = go.AddComponent<ParticleEmitter>();
        preset(emitter);
        scene.Add(go);
        return emitter;
    }

    /// <summary>
    /// A single burst that slows to a fifth of its speed. Its colour starts white, reaches the
    /// given one at 70% of the life and then fades out.
    /// </summary>
    private static ParticleEmitter Juice(ParticleEmitter e, Color color)
    {
        e.Burst = 28;
        e.Speed = new FloatRange(2.5f, 5f);
        e.Size = new FloatRange(0.12f, 0.28f);
        e.SpeedOverLife = new FloatRange(1f, 0.2f);
        e.ColorOverLife = new ColorGradient((0f, Color.White), (0.15f, color.Shade(0.25f)), (0.7f, color), (1f, color.WithAlpha(0f)));
        return e;
    }

    private static ParticleEmitter Sparks(ParticleEmitter e, Color color)
    {
        e.Rate = 60f;
        e.Looping = true;
        e.Lifetime = new FloatRange(0.25f, 0.5f);
        e.Speed = new FloatRange(0.2f, 1f);
        e.SizeOverLife = new FloatRange(1f, 0f);
        e.ColorOverLife = new ColorGradient((0f, Color.White), (0.3f, color), (1f, color.Shade(-0.3f).WithAlpha(0f)));
        return e;
    }

    /// <summary>Sweeps its object to the right, so a trail shows behind it.</summary>
    private sealed class Mover : Component
    {
        /// <summary>
        /// Scaled by the frame time, the speed is 6 units a second, about 1.5 units over the
        /// fifteen frames.
        /// </summary>
        protected override void Update() => Transform.Translate(new Vector2(6f * Host.Time.DeltaTime, 0f));
    }
}
