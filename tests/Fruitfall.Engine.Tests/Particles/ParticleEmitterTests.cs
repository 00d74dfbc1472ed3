/*
 * Exercises particle emitters in a headless host with a fixed seed, from emission and ageing to
 * drawing. The constructor loads an empty scene, and each test adds emitters to it through the
 * Emitter helper, then moves time on either with the host's steps or by calling Simulate on one
 * emitter alone. Expected values follow from the settings, so most tests use constant ranges to
 * take chance out of the numbers. The host belongs to the test instance and goes with it.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 5);
    private readonly Scene _scene;

    public ParticleEmitterTests()
    {
        _host.Scenes.Register("Effects", _ => { });
        _scene = _host.Scenes.LoadScene("Effects");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The settings are applied before the object joins the scene, because joining starts the
    /// emitter: a burst is already counted when this method returns. Settings made later would miss
    /// that first burst, unless PlayOnEnable is off.
    /// </summary>
    private ParticleEmitter Emitter(Action<ParticleEmitter> setUp, Vector2 at = default)
    {
        var go = new GameObject("Effect");
        go.Transform.Position = at;
        var emitter = go.AddComponent<ParticleEmitter>();
        setUp(emitter);
        _scene.Add(go);
        return emitter;
    }

    [Fact]
    public void ABurstPlaysOutAndFinishesOnce()
    {
        var finished = 0;
        var emitter = Emitter(e =>
        {
            e.Burst = 20;
            e.Lifetime = new FloatRange(0.5f, 1f);
        });
        emitter.Finished += _ => finished++;

        Assert.Equal(20, emitter.ParticleCount);
        Assert.True(emitter.IsPlaying);
        Assert.False(emitter.IsEmitting);
        // The shortest life is 0.5 seconds, so at 0.45 all twenty are still there. At 1.05 even
        // the longest life of 1 second is over. The last half second shows that Finished is not
        // raised again.
        _host.StepSeconds(0.45);
        Assert.Equal(20, emitter.ParticleCount);
        _host.StepSeconds(0.6);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
        _host.StepSeconds(0.5);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AStreamEmitsAtItsRateForItsDurationOrUntilStoppedWhenLooping()
    {
        // Both emitters give their particles 5 seconds of life, longer than the test runs, so none
        // dies and the count equals the number emitted: 50 a second for one second, give or take
        // the rounding to whole frames.
        var once = Emitter(e =>
        {
            e.Rate = 50f;
            e.Duration = 1f;
            e.Lifetime = FloatRange.Constant(5f);
        });
        var looping = Emitter(e =>
        {
            e.Rate = 50f;
            e.Duration = 1f;
            e.Burst = 10;
            e.Looping = true;
            e.Lifetime = FloatRange.Constant(5f);
        });

        _host.StepSeconds(1.0);
        Assert.InRange(once.ParticleCount, 48, 51);
        _host.StepSeconds(1.0);
        Assert.InRange(once.ParticleCount, 48, 51);
        Assert.False(once.IsEmitting);
        // Two seconds of stream plus a burst at the start and one at each second.
        Assert.InRange(looping.ParticleCount, 100 + 20, 100 + 31);
        // Stop ends the emission but leaves the living particles alone. None of them dies in the
        // next half second, so the count holds and the emitter still counts as playing.
        looping.Stop();
        var left = looping.ParticleCount;
        _host.StepSeconds(0.5);
        Assert.Equal(left, looping.ParticleCount);
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void ParticlesFollowTheirColourSizeAndSpeedOverLife()
    {
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var emitter = Emitter(e =>
        {
            e.Burst = 1;
            e.Lifetime = FloatRange.Constant(1f);
            e.Speed = FloatRange.Constant(2f);
            e.Direction = 0f;
            e.Spread = 0f;
            e.Size = FloatRange.Constant(0.4f);
            e.SizeOverLife = new FloatRange(1f, 0f);
            e.ColorOverLife = new ColorGradient((0f, red), (1f, blue));
        });

        // Half of the one second life passes in a single call: 2 units a second along direction 0,
        // which is +X, gives 1 unit, the size is 0.4 times a factor of 0.5, and the colour is
        // midway between red and blue.
        emitter.Simulate(0.5f);
        var p = emitter.Particles[0];
        Assert.Equal(1f, p.Position.X, 3);
        Assert.Equal(0f, p.Position.Y, 3);
        Assert.Equal(0.2f, p.Size, 3);
        Assert.Equal(0.5f, p.Color.R, 2);
        Assert.Equal(0.5f, p.Color.B, 2);

        var falling = Emitter(e =>
        {
            e.Burst = 1;
            e.Lifetime = FloatRange.Constant(2f);
            e.Speed = FloatRange.Constant(0f);
            e.Gravity = new Vector2(0, -10);
            e.SpeedOverLife = new FloatRange(1f, 0f);
        });
        // Fifty steps of 0.02 make 1 second of a 2 second life, while the speed factor falls from
        // 1 to 0.5. The distance is the sum of 10t(1 - t/2), about 3.33 units against 5 in free
        // fall, and so between the bounds of 3 and 4.5. Velocity itself does not include the
        // factor, which is why it still reads -10.
        for (var i = 0; i < 50; i++) falling.Simulate(0.02f);
        // Half-way through its life it moves at three quarters of the speed a free fall would give.
        Assert.InRange(falling.Particles[0].Position.Y, -5f * 0.9f, -5f * 0.6f);
        Assert.Equal(-10f, falling.Particles[0].Velocity.Y, 1);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindAndLocalOnesMoveWithTheEmitter()
    {
        void Still(ParticleEmitter e)
        {
            e.Burst = 5;
            e.Speed = FloatRange.Constant(0f);
            e.Lifetime = FloatRange.Constant(3f);
        }
        var world = Emitter(Still);
        var local = Emitter(e =>
        {
            Still(e);
            e.WorldSpace = false;
        });
        // Both bursts were emitted at the origin, with no speed of their own. After the move any
        // change of position comes from the emitter: none in world space, the full 4 units for
        // local particles, whose positions are also read in world coordinates.
        world.Transform.Position = new Vector2(4, 0);
        local.Transform.Position = new Vector2(4, 0);
        _host.Step();
        Assert.All(world.Particles.ToArray(), p => Assert.Equal(Vector2.Zero, p.Position));
        Assert.All(local.Particles.ToArray(), p => Assert.Equal(new Vector2(4, 0), p.Position));
    }

    [Fact]
    public void TheObjectsScaleScalesTheEffectAndTheSeedFixesIt()
    {
        var small = Emitter(e =>
        {
            e.Seed = 9;
            e.PlayOnEnable = false;
            e.Burst = 10;
        });
        // Playing is put off so that the scale can be set before anything is emitted. With the
        // same seed both emitters draw the same random values, so particle i can be compared with
        // particle i, and size and velocity differ only by the factor 2.5.
        var large = Emitter(e =>
        {
            e.Seed = 9;
            e.PlayOnEnable = false;
            e.Burst = 10;
        });
        large.Transform.LocalScale = new Vector2(2.5f, 2.5f);
        small.Play();
        large.Play();
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(small.Particles[i].Size * 2.5f, large.Particles[i].Size, 4);
            Assert.True(Vector2.Distance(small.Particles[i].Velocity * 2.5f, large.Particles[i].Velocity) < 1e-4f);
        }
    }

    [Fact]
    public void ParticlesDrawWithTheSpritesInSortingOrder()
    {
        _scene.CreateObject("Camera").AddComponent<Camera>();
        var sprite = _scene.CreateObject("Fruit").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(Texture.Solid(Color.Red, "Fruit"));
        var recording = _host.RecordDrawing();
        var juice = Emitter(e =>
        {
            e.Burst = 28;
            e.Shape = ParticleShape.Circle;
            e.SortingOrder = 1;
        });
        var confetti = Emitter(e =>
        {
            ParticlePresets.Confetti(e);
            e.SortingOrder = -1;
        });
        var stars = Emitter(e =>
        {
            e.Burst = 3;
            e.Shape = ParticleShape.Sprite;
            e.Sprite = new Sprite(Texture.Solid(Color.Yellow, "Star"));
            e.SortingOrder = 2;
        });
        _host.Step();

        var calls = recording.Calls;
        // The emitters were created in the order 1, -1, 2, so the order of the calls can only
        // match if SortingOrder decides it. Each particle makes one call, told apart by its kind
        // or its texture name: circles for the juice, Particle for the confetti, Star for the
        // sprites.
        var fruit = calls.FindIndex(c => c.Text == "Fruit");
        Assert.Equal(juice.ParticleCount, calls.Count(c => c.Kind == "circle"));
        Assert.Equal(confetti.ParticleCount, calls.Count(c => c.Text == "Particle"));
        Assert.Equal(stars.ParticleCount, calls.Count(c => c.Text == "Star"));
        Assert.True(calls.FindLastIndex(c => c.Text == "Particle") < fruit, "Confetti sorts below the fruit.");
        Assert.True(calls.FindIndex(c => c.Kind == "circle") > fruit, "Juice sorts above the fruit.");
        Assert.True(calls.FindIndex(c => c.Text == "Star") > calls.FindLastIndex(c => c.Kind == "circle"));
    }

    [Fact]
    public void EmittingAndDrawingAllocateNothing()
    {
        _scene.CreateObject("Camera").AddComponent<Camera>();
        _host.RecordDrawing();
        var trail = Emitter(e =>
        {
            e.Rate = 60f;
            e.Looping = true;
            e.Lifetime = new FloatRange(0.25f, 0.5f);
        });
        var burst = Emitter(e => ParticlePresets.Impact(e, Color.FromHex("#FF4444")));
        // The warm-up runs the same path as the measured part, including a second Play, so that
        // buffers have grown and code is compiled before counting starts. Only allocations of this
        // thread are counted.
        _host.Step(60);
        burst.Play();
        _host.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        burst.Play();
        _host.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the trail really was emitting during the measured steps.
        Assert.True(trail.ParticleCount > 10);
    }
}
