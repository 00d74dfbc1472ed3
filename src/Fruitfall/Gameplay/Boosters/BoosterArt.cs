/*
 * Builds the boosters' particle effects, the rocket object and the booster sounds in code, and
 * registers them in the asset catalogue. Register is the entry point: it pairs each key with a
 * builder or a sound recipe and leaves existing entries alone. The builders share two helpers that
 * create an emitter, run a set-up callback on it and then assign its sorting order. Layers of one
 * effect are stacked by small offsets from that common order. The bomb's ring and flash are
 * animated by BlastRing, and the rocket takes its picture from a lazily drawn sprite.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Effects;
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The boosters' generated effects and the firework's rocket, put into the asset catalogue under the keys the
/// behaviours name. Effects draw above the fruits.
/// </summary>
public static class BoosterArt
{
    /// <summary>Above the fruits (10) and their faces.</summary>
    public const int EffectSortingOrder = 30;

    /// <summary>Registers every booster effect, the rocket and the booster sounds the catalogue does not have yet.</summary>
    public static void Register(AssetCatalog catalog, SoundLibrary sounds)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(sounds);
        Template(catalog, BoosterEffects.BombImpact, BuildBombImpact);
        Template(catalog, BoosterEffects.LightningVfx, BuildLightning);
        Template(catalog, BoosterEffects.RainbowImpact, BuildRainbowImpact);
        Template(catalog, BoosterEffects.RocketImpact, BuildRocketImpact);
        Template(catalog, BoosterEffects.Rocket, BuildRocket);
        Sound(catalog, sounds, SoundAddressableKey.SfxBoosterBomb, StockSounds.Blast);
        Sound(catalog, sounds, SoundAddressableKey.SfxKnife, SoundRecipe.Of("knife",
            SoundLayer.Noise(0.12f) with { Envelope = Envelope.Pluck, Volume = 0.5f },
            SoundLayer.Sweep(2400f, 900f, 0.14f, Waveform.Triangle) with { Envelope = Envelope.Pluck, Volume = 0.5f }));
        Sound(catalog, sounds, SoundAddressableKey.SfxBoosterLightning, SoundRecipe.Of("lightning",
            SoundLayer.Noise(0.35f) with { Envelope = Envelope.Pluck, Volume = 0.7f },
            SoundLayer.Sweep(1800f, 120f, 0.3f, Waveform.Sawtooth) with { Envelope = Envelope.Pluck, Volume = 0.35f }));
        Sound(catalog, sounds, SoundAddressableKey.SfxRainbow, StockSounds.Sparkle);
        Sound(catalog, sounds, SoundAddressableKey.SfxShuffle, SoundRecipe.Of("shuffle",
            SoundLayer.Noise(0.5f, 4000f) with { Envelope = Envelope.Pad, Volume = 0.45f },
            SoundLayer.Sweep(90f, 140f, 0.5f, Waveform.Square) with { Envelope = Envelope.Pad, Volume = 0.2f }));
        Sound(catalog, sounds, SoundAddressableKey.SfxBoosterFireWork, StockSounds.Whoosh);
    }

    private static void Template(AssetCatalog catalog, string key, Func<GameObject> build)
    {
        // The first entry under a key wins, so calling Register again replaces nothing.
        if (!catalog.Contains(key)) catalog.RegisterTemplate(key, build);
    }

    /// <summary>
    /// The library and the catalogue are checked separately because either may already know the
    /// key. A recipe already in the library is kept, and a new catalogue entry fetches whatever the
    /// library holds under that key when its delegate runs.
    /// </summary>
    private static void Sound(AssetCatalog catalog, SoundLibrary sounds, string key, SoundRecipe recipe)
    {
        // Named by its key, so what plays reads as the booster it belongs to.
        if (!sounds.Has(key)) sounds.Register(key, SoundRecipe.Of(key, [.. recipe.Layers]));
        if (!catalog.Contains(key)) catalog.Register(key, () => sounds.Get(key));
    }

    /// <summary>Debris and sparks, a puff of smoke and a swelling ring as wide as the default blast.</summary>
    public static GameObject BuildBombImpact()
    {
        // The preset's particles sit on the root at order 30, with the child layers around them:
        // flash at 28, smoke at 29, ring at 31.
        var root = Emitter(BoosterEffects.BombImpact, e => ParticlePresets.Impact(e, Color.FromHex("#FF8A2B")));
        var smoke = ChildEmitter(root, "Smoke", e =>
        {
            e.MaxParticles = 24;
            e.Burst = 16;
            // With no steady rate, the puff is the single burst of 16, which fits under the cap of
            // 24.
            e.Rate = 0f;
            e.Lifetime = new FloatRange(0.5f, 0.9f);
            e.Speed = new FloatRange(0.5f, 1.6f);
            e.EmitRadius = 0.3f;
            e.Size = new FloatRange(0.35f, 0.6f);
            e.SizeOverLife = new FloatRange(0.6f, 1.4f);
            e.Drag = 2f;
            // World y points up, so this makes the smoke rise while the drag slows its spread.
            e.Gravity = new Vector2(0f, 0.8f);
            e.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FFE08A").WithAlpha(0.9f)), (0.3f, Color.FromHex("#8E8E9A").WithAlpha(0.7f)), (1f, Color.FromHex("#5E5E6A").WithAlpha(0f)));
        });
        // Must follow ChildEmitter, which assigns order 30 after its callback and would overwrite
        // a value set in there.
        smoke.SortingOrder = EffectSortingOrder - 1;
        var ringObject = new GameObject("Ring", root.Transform);
        var ring = ringObject.AddComponent<ShapeRenderer>();
        ring.Shape = ShapeKind.Circle;
        ring.SortingOrder = EffectSortingOrder + 1;
        var blast = ringObject.AddComponent<BlastRing>();
        // BlastRing draws nothing until it has its renderer. The ring then grows from 15% of its
        // end diameter, 0.45 units, to the full 3 over the default 0.35 seconds.
        blast.Ring = ring;
        blast.EndDiameter = 3f;
        blast.Color = Color.FromHex("#FFF3C4");
        var flashObject = new GameObject("Flash", root.Transform);
        var flash = flashObject.AddComponent<ShapeRenderer>();
        flash.Shape = ShapeKind.Circle;
        flash.SortingOrder = EffectSortingOrder - 2;
        var flare = flashObject.AddComponent<BlastRing>();
        flare.Ring = flash;
        flare.IsFilled = true;
        flare.EndDiameter = 2.2f;
        // Shorter than the ring's 0.35 seconds, so the flash has faded out while the ring is still
        // spreading.
        flare.Seconds = 0.22f;
        // BlastRing multiplies this alpha by its own fade, so the flash starts at 0.85 and ends at
        // 0.
        flare.Color = Color.FromHex("#FFE08A").WithAlpha(0.85f);
        return root;
    }

    /// <summary>A bright flash of blue-white sparks on a struck fruit.</summary>
    public static GameObject BuildLightning() => Emitter(BoosterEffects.LightningVfx, e =>
    {
        // The preset has to run first, so that the assignments below override its values and not
        // the other way round.
        ParticlePresets.Impact(e, Color.FromHex("#7FD4FF"));
        e.Burst = 40;
        e.Speed = new FloatRange(2f, 6f);
        e.Gravity = Vector2.Zero;
        e.Shape = ParticleShape.Circle;
        e.ColorOverLife = new ColorGradient((0f, Color.White), (0.25f, Color.FromHex("#FFF59D")), (0.6f, Color.FromHex("#7FD4FF")), (1f, Color.FromHex("#3D7BFF").WithAlpha(0f)));
    });

    /// <summary>Confetti in every colour where the rainbow merged.</summary>
    public static GameObject BuildRainbowImpact() => Emitter(BoosterEffects.RainbowImpact, e =>
    {
        ParticlePresets.Confetti(e);
        e.Burst = 50;
        e.Speed = new FloatRange(2f, 5f);
    });

    /// <summary>A small burst where a rocket ends.</summary>
    public static GameObject BuildRocketImpact() => Emitter(BoosterEffects.RocketImpact, e =>
    {
        ParticlePresets.Confetti(e, Color.FromHex("#FFD23F"), Color.FromHex("#FF5A5F"), Color.FromHex("#FFFFFF"));
        e.Burst = 30;
        e.Speed = new FloatRange(1.5f, 4f);
        // Even the longest particle ends well within the 2 seconds for which BoosterEffects keeps
        // an effect by default.
        e.Lifetime = new FloatRange(0.3f, 0.6f);
    });

    /// <summary>The rocket: a kinematic body (it pushes nothing, having no collider), its drawing and a spark trail.</summary>
    public static GameObject BuildRocket()
    {
        var root = new GameObject(BoosterEffects.Rocket);
        var body = root.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        body.GravityScale = 0f;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = RocketSprite.Value;
        renderer.SortingOrder = EffectSortingOrder;
        root.AddComponent<Firework>();
        var trail = new GameObject("Trail", root.Transform);
        // The sprite is 0.64 units tall around its centre, so its tail is at -0.32 and the fins
        // begin at -0.20; sparks start just inside the fins and are drawn behind them.
        trail.Transform.LocalPosition = new Vector2(0f, -0.22f);
        var emitter = trail.AddComponent<ParticleEmitter>();
        GameplayEffects.BoosterTrail(emitter, Color.FromHex("#FFB020"));
        emitter.SortingOrder = EffectSortingOrder - 1;
        return root;
    }

    /// <summary>
    /// Drawn once, when the first rocket is built, and then shared by the rockets built after it.
    /// </summary>
    private static readonly Lazy<Sprite> RocketSprite = new(() =>
    {
        const int width = 24;
        const int height = 64;
        var body = Color.FromHex("#FF4D5E");
        var nose = Color.FromHex("#FFFFFF");
        var fin = Color.FromHex("#3D7BFF");
        var texture = Texture.Generate(width, height, (x, y) =>
        {
            // Signed distance of the pixel's centre from the middle line: column 0 gives -11.5 and
            // column 23 gives 11.5, which keeps the picture symmetric.
            var cx = x + 0.5f - width / 2f;
            // y grows downwards: the nose is at the top of the picture.
            if (y < 16)
            {
                // The half-width grows down the rows to meet the body's 7: row 1 gives 0.66, which
                // is two pixels, and row 15 gives 6.78, which is fourteen.
                var half = (y + 0.5f) / 16f * 7f;
                return Math.Abs(cx) <= half ? nose : Color.Clear;
            }
            // The body is fourteen pixels wide, with a shaded stripe over the middle four.
            if (y < 52) return Math.Abs(cx) <= 7f ? (Math.Abs(cx) <= 2f ? body.Shade(0.2f) : body) : Color.Clear;
            // The fins flare from the body's half-width of 7 at row 52 to 11.58 at row 63, where
            // they fill all 24 columns.
            var spread = 7f + (y - 52) / 12f * 5f;
            return Math.Abs(cx) <= spread ? fin : Color.Clear;
        }, "Rocket");
        // At 100 pixels per unit the rocket measures 0.24 by 0.64 world units; the trail's offset
        // depends on this size and on the centred pivot.
        return new Sprite(texture, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 100f);
    });

    private static GameObject Emitter(string name, Action<ParticleEmitter> setUp)
    {
        var root = new GameObject(name);
        var emitter = root.AddComponent<ParticleEmitter>();
        setUp(emitter);
        // Assigned after the callback, so a sorting order set by a preset or by the callback does
        // not survive.
        emitter.SortingOrder = EffectSortingOrder;
        return root;
    }

    /// <summary>
    /// Follows the same steps as Emitter on a child object, but returns the emitter itself so that
    /// the caller can still adjust it.
    /// </summary>
    private static ParticleEmitter ChildEmitter(GameObject parent, string name, Action<ParticleEmitter> setUp)
    {
        var child = new GameObject(name, parent.Transform);
        var emitter = child.AddComponent<ParticleEmitter>();
        setUp(emitter);
        emitter.SortingOrder = EffectSortingOrder;
        return emitter;
    }
}
