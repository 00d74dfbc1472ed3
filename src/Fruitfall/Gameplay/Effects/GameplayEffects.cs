using System.Numerics;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Gameplay.Effects;

/// <summary>The look and sound of a merge and of a flying booster. Sizes are in world units.</summary>
public static class GameplayEffects
{
    /// <summary>A ring of juice drops that bursts out and shrinks away (two fruits merging).</summary>
    public static ParticleEmitter MergeBurst(ParticleEmitter emitter, Color color)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        emitter.MaxParticles = 48;
        emitter.Burst = 28;
        emitter.Rate = 0f;
        emitter.Lifetime = new FloatRange(0.35f, 0.6f);
        emitter.Speed = new FloatRange(2.5f, 5f);
        emitter.Spread = 360f;
        emitter.EmitRadius = 0.2f;
        emitter.Size = new FloatRange(0.12f, 0.28f);
        emitter.SizeOverLife = new FloatRange(1f, 0.1f);
        emitter.SpeedOverLife = new FloatRange(1f, 0.2f);
        emitter.Gravity = new Vector2(0f, -3f);
        emitter.Drag = 1.5f;
        emitter.ColorOverLife = new ColorGradient((0f, Color.White), (0.15f, color.Shade(0.25f)), (0.7f, color), (1f, color.WithAlpha(0f)));
        emitter.Palette = null;
        emitter.Shape = ParticleShape.Circle;
        return emitter;
    }

    /// <summary>A stream of sparks that trails a moving booster (a rocket, a thrown item); loops until stopped.</summary>
    public static ParticleEmitter BoosterTrail(ParticleEmitter emitter, Color color)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        emitter.MaxParticles = 96;
        emitter.Burst = 0;
        emitter.Rate = 60f;
        emitter.Looping = true;
        emitter.Duration = 1f;
        emitter.Lifetime = new FloatRange(0.25f, 0.5f);
        emitter.Speed = new FloatRange(0.2f, 1f);
        emitter.Spread = 360f;
        emitter.EmitRadius = 0.08f;
        emitter.Size = new FloatRange(0.08f, 0.18f);
        emitter.SizeOverLife = new FloatRange(1f, 0f);
        emitter.Gravity = Vector2.Zero;
        emitter.Drag = 2f;
        emitter.ColorOverLife = new ColorGradient((0f, Color.White), (0.3f, color), (1f, color.Shade(-0.3f).WithAlpha(0f)));
        emitter.Palette = null;
        emitter.Shape = ParticleShape.Circle;
        return emitter;
    }

    /// <summary>A rising chime; <paramref name="step"/> raises it by a musical step per level, so merges of bigger fruit sound higher.</summary>
    public static SoundRecipe MergeSound(int step = 0)
    {
        var root = 440f * MathF.Pow(2f, Math.Clamp(step, 0, 24) / 12f);
        return SoundRecipe.Of("merge" + step,
            SoundLayer.Tone(root, 0.12f) with { Envelope = Envelope.Pluck, Volume = 0.7f },
            SoundLayer.Tone(root * 1.5f, 0.16f) with { Start = 0.05f, Envelope = Envelope.Pluck, Volume = 0.6f },
            SoundLayer.Tone(root * 2f, 0.22f, Waveform.Triangle) with { Start = 0.1f, Envelope = Envelope.Pluck, Volume = 0.5f });
    }
}
