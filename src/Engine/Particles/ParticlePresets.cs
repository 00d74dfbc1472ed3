/*
 * Overwrites an emitter's settings to turn it into a one-shot effect. With a rate of 0 nothing
 * streams, so the particles come from the burst that the emitter's Play emits. Neither preset
 * calls Play, so apply one before the emitter starts; settings not assigned here keep their
 * earlier values.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.Particles;

/// <summary>Settings for common effects; each sets up an emitter and returns it. Sizes are in world units.</summary>
public static class ParticlePresets
{
    /// <summary>Paper strips of many colours that shoot up, tumble and flutter down (a win, a new best).</summary>
    public static ParticleEmitter Confetti(ParticleEmitter emitter, params Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        // Must not be below the burst, since a full emitter skips births; 160 leaves 40 places for
        // survivors of an earlier burst.
        emitter.MaxParticles = 160;
        emitter.Burst = 120;
        emitter.Rate = 0f;
        emitter.Lifetime = new FloatRange(1.6f, 2.6f);
        emitter.Speed = new FloatRange(5f, 10f);
        emitter.Direction = 90f;
        // Centred on 90 degrees, this sends strips out between 55 and 125 degrees.
        emitter.Spread = 70f;
        emitter.EmitRadius = 0.3f;
        emitter.Size = new FloatRange(0.18f, 0.3f);
        emitter.SizeOverLife = new FloatRange(1f, 0.85f);
        emitter.SpeedOverLife = new FloatRange(1f, 1f);
        emitter.Spin = new FloatRange(180f, 720f);
        emitter.Gravity = new Vector2(0f, -6f);
        // Drag balances gravity at about 6 / 1.8 = 3.3 units per second, which keeps the fall
        // slow.
        emitter.Drag = 1.8f;
        emitter.ColorOverLife = ColorGradient.HoldThenFade(Color.White, 0.75f);
        emitter.Palette = colors.Length > 0 ? colors :
        [
            Color.FromHex("#FF5A5F"), Color.FromHex("#FFC93C"), Color.FromHex("#3DDC97"),
            Color.FromHex("#4EA8FF"), Color.FromHex("#B57BFF"), Color.FromHex("#FF8FCB"),
        ];
        emitter.Shape = ParticleShape.Confetti;
        return emitter;
    }

    /// <summary>A hard flash of debris and sparks (bombs, lightning strikes).</summary>
    public static ParticleEmitter Impact(ParticleEmitter emitter, Color color)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        emitter.MaxParticles = 80;
        emitter.Burst = 60;
        emitter.Rate = 0f;
        emitter.Lifetime = new FloatRange(0.3f, 0.8f);
        emitter.Speed = new FloatRange(4f, 9f);
        // A full circle makes the emitter's direction irrelevant, so it is left unset.
        emitter.Spread = 360f;
        emitter.EmitRadius = 0.1f;
        emitter.Size = new FloatRange(0.08f, 0.22f);
        emitter.SizeOverLife = new FloatRange(1f, 0.2f);
        emitter.SpeedOverLife = new FloatRange(1f, 0.1f);
        emitter.Spin = new FloatRange(90f, 540f);
        emitter.Gravity = new Vector2(0f, -8f);
        emitter.Drag = 2.5f;
        // A particle living 0.5 seconds turns from white to the given colour in its first 0.1
        // seconds, then darkens and fades.
        emitter.ColorOverLife = new ColorGradient((0f, Color.White), (0.2f, color), (1f, color.Shade(-0.5f).WithAlpha(0f)));
        // Clears tints left by an earlier preset, which would multiply the gradient's colours.
        emitter.Palette = null;
        emitter.Shape = ParticleShape.Square;
        return emitter;
    }
}
