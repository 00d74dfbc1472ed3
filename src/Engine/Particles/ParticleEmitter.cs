using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Particles;

/// <summary>
/// A particle effect drawn with the world's sprites: a burst when it starts and, optionally, a stream for a while or
/// for as long as it loops. Each particle is born with a random lifetime, speed, direction, size, spin and tint, then
/// moves under gravity and drag while its colour, size and speed follow curves over its life. Particles live in
/// world space (they stay behind when the emitter moves) unless <see cref="WorldSpace"/> is off. The object's scale
/// scales the whole effect. Nothing is allocated while it plays: particles live in an array of
/// <see cref="MaxParticles"/>; when it is full, new ones are skipped.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private static Texture? _white;
    private Particle[] _particles = new Particle[128];
    private int _count;
    private bool _emitting;
    private float _elapsed;
    private float _emitDebt;
    private uint _random;
    private bool _wasPlaying;
    private Vector2 _lastOrigin;

    /// <summary>Most particles alive at once; setting it clears the live ones.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            if (value < 1 || value > 100_000) throw new ArgumentOutOfRangeException(nameof(value), value, "An emitter holds from 1 to 100000 particles.");
            if (value == _particles.Length) return;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Particles emitted at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second emitted while it streams.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds it streams for (ignored while <see cref="Looping"/>).</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Streams until stopped, and bursts again at every <see cref="Duration"/>.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(0.6f, 1f);

    /// <summary>Speed at birth in world units per second.</summary>
    public FloatRange Speed { get; set; } = new(1f, 3f);

    /// <summary>Centre of the directions particles leave in, in degrees counter-clockwise from the right (90: up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the fan of directions in degrees (360: every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Radius of the disc particles are born in, in world units.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Size at birth in world units (a circle's diameter, a square's side, a sprite's height).</summary>
    public FloatRange Size { get; set; } = new(0.1f, 0.2f);

    /// <summary>Size multiplier from birth (<c>Min</c>) to death (<c>Max</c>), linear: (1, 0) shrinks to nothing.</summary>
    public FloatRange SizeOverLife { get; set; } = new(1f, 1f);

    /// <summary>Speed multiplier from birth to death on top of drag: (1, 0) slows to a stop.</summary>
    public FloatRange SpeedOverLife { get; set; } = new(1f, 1f);

    /// <summary>Spin at birth in degrees per second.</summary>
    public FloatRange Spin { get; set; } = FloatRange.Constant(0f);

    /// <summary>Acceleration of every particle in world units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Share of speed lost per second (0: none).</summary>
    public float Drag { get; set; }

    /// <summary>Colour over each particle's life, multiplied by its tint.</summary>
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.FadeOut(Color.White);

    /// <summary>Tints drawn at random per particle (confetti colours); none: white.</summary>
    public Color[]? Palette { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>The sprite of <see cref="ParticleShape.Sprite"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles stay where they were born (true) or move with the emitter (false).</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>Runs on unscaled time, so it moves while the time scale is 0 (effects on a paused screen).</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Starts playing as soon as the object becomes live.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seed of the emitter's random draws; by default drawn from the host's seeded random source.</summary>
    public int? Seed { get; set; }

    /// <summary>True while streaming or while any particle lives.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    /// <summary>True while it streams new particles.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Raised once when it stops playing: nothing streams and the last particle died.</summary>
    public event Action<ParticleEmitter>? Finished;

    /// <summary>Starts (again) from the beginning: the burst now, then the stream.</summary>
    public void Play()
    {
        if (_random == 0) Reseed();
        _elapsed = 0f;
        _emitDebt = 0f;
        _emitting = Rate > 0f && (Looping || Duration > 0f);
        _lastOrigin = Transform.Position;
        Emit(Burst);
        _wasPlaying = IsPlaying;
    }

    /// <summary>Stops streaming; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (as many as fit).</summary>
    public void Emit(int count)
    {
        if (_random == 0) Reseed();
        var origin = Transform.Position;
        var scale = ScaleFactor();
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn(origin, scale);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        _emitting = false;
        _count = 0;
        _wasPlaying = false;
    }

    protected internal override void OnCloned(Component original)
    {
        _particles = new Particle[_particles.Length];
        _count = 0;
        _emitting = false;
        _wasPlaying = false;
        _random = 0;
    }

    protected override void Update()
    {
        var time = Host.Time;
        var dt = IsUnscaled ? time.UnscaledDeltaTime : time.DeltaTime;
        if (dt > 0f) Simulate(dt);
        if (_wasPlaying && !IsPlaying) Finished?.Invoke(this);
        _wasPlaying = IsPlaying;
    }

    /// <summary>Advances the effect by <paramref name="deltaTime"/> seconds (the frame does it; tests and tools may too).</summary>
    public void Simulate(float deltaTime)
    {
        var origin = Transform.Position;
        if (!WorldSpace && origin != _lastOrigin)
        {
            var moved = origin - _lastOrigin;
            for (var i = 0; i < _count; i++) _particles[i].Position += moved;
        }
        _lastOrigin = origin;

        var keep = 1f - Math.Clamp(Drag * deltaTime, 0f, 1f);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            var t = p.Progress;
            p.Velocity = (p.Velocity + Gravity * deltaTime) * keep;
            p.Position += p.Velocity * (deltaTime * SpeedOverLife.Lerp(t));
            p.Rotation += p.AngularVelocity * deltaTime;
            p.Size = p.StartSize * SizeOverLife.Lerp(t);
            p.Color = ColorOverLife.Evaluate(t) * p.Tint;
        }

        if (!_emitting) return;
        _elapsed += deltaTime;
        var scale = ScaleFactor();
        _emitDebt += Rate * deltaTime;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (_count < _particles.Length) Spawn(origin, scale);
        }
        if (_elapsed < Duration || Duration <= 0f && Looping) return;
        if (!Looping)
        {
            _emitting = false;
            return;
        }
        _elapsed -= Duration;
        Emit(Burst);
    }

    public override void Draw(DrawContext context)
    {
        if (_count == 0) return;
        var backend = context.Backend;
        var ppu = context.PixelsPerUnit;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            if (p.Color.A <= 0f || p.Size <= 0f) continue;
            var size = p.Size * ppu;
            switch (Shape)
            {
                case ParticleShape.Circle:
                    backend.DrawCircle(context.ToScreen(p.Position), size / 2f, p.Color);
                    break;
                case ParticleShape.Square:
                case ParticleShape.Confetti:
                    var texture = _white ??= Texture.Solid(Color.White, "Particle");
                    var extent = Shape == ParticleShape.Confetti ? new Vector2(size, size * 0.5f) : new Vector2(size, size);
                    var at = context.ToScreen(p.Position);
                    backend.DrawTexture(texture, new Rect(0, 0, 1, 1), new Rect(at.X, at.Y, extent.X, extent.Y), extent / 2f, -p.Rotation, p.Color);
                    break;
                case ParticleShape.Sprite:
                    if (Sprite == null) break;
                    var factor = p.Size / Math.Max(1e-6f, Sprite.WorldSize.Y);
                    context.DrawSprite(Sprite, p.Position, p.Rotation, new Vector2(factor, factor), p.Color);
                    break;
            }
        }
    }

    private void Spawn(Vector2 origin, float scale)
    {
        ref var p = ref _particles[_count++];
        var angle = (Direction + (NextFloat() - 0.5f) * Spread) * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = Vector2.Zero;
        if (EmitRadius > 0f)
        {
            var around = NextFloat() * MathF.Tau;
            // The square root spreads births evenly over the disc instead of bunching them at the centre.
            offset = new Vector2(MathF.Cos(around), MathF.Sin(around)) * (EmitRadius * MathF.Sqrt(NextFloat()) * scale);
        }
        p.Position = origin + offset;
        p.Velocity = direction * (Speed.Lerp(NextFloat()) * scale);
        p.Rotation = NextFloat() * 360f;
        p.AngularVelocity = Spin.Lerp(NextFloat()) * (NextFloat() < 0.5f ? -1f : 1f);
        p.StartSize = Size.Lerp(NextFloat()) * scale;
        p.Size = p.StartSize * SizeOverLife.Min;
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-3f, Lifetime.Lerp(NextFloat()));
        p.Tint = Palette is { Length: > 0 } palette ? palette[(int)(NextFloat() * palette.Length) % palette.Length] : Color.White;
        p.Color = ColorOverLife.Evaluate(0f) * p.Tint;
    }

    private float ScaleFactor()
    {
        var scale = Transform.LossyScale;
        return Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
    }

    private void Reseed()
    {
        var seed = Seed ?? Host.Random.Next(int.MaxValue);
        _random = (uint)seed * 2654435761u | 1u;
    }

    private float NextFloat()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }
}
