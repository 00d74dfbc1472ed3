/*
 * Builds the characters' objects, effects and sounds in code and registers them under the keys
 * that CharacterAnimationHelper and CharacterView later load by. Register is the entry point: it
 * adds the sounds first, then the base object, one figure per entry of the Looks table and the
 * three bar effects. Objects are handed over as build functions, not as finished instances. A key
 * already present is left alone, so an asset registered earlier wins and a second call adds
 * nothing.
 */
using System.Numerics;
using Fruitfall.Engine.Animation;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Characters;

/// <summary>
/// The characters' generated assets, put into the asset catalogue: the base object with its countdown bar, one
/// animated figure per character id (round mascots in the character's colours) and the bar's three effects.
/// </summary>
public static class CharacterArt
{
    /// <summary>Height of a figure, world units.</summary>
    public const float FigureSize = 1.25f;

    /// <summary>Where the countdown bar hangs above the figure's feet.</summary>
    public static readonly Vector2 BarPosition = new(0f, 1.95f);

    /// <summary>The animation the ability table names for a character's skill.</summary>
    public const string SkillAnimation = "skill";

    /// <summary>Drawn behind the waiting fruit, which sorts at 10.</summary>
    public const int SortingOrder = 0;

    /// <summary>
    /// One entry here yields a figure template and two sounds, so a new character needs nothing
    /// more in this class. Keys match exactly, case included, and must start with "character_",
    /// which RegisterSounds cuts off. Each entry sets Size itself because LookOf adds it only to
    /// the default look.
    /// </summary>
    private static readonly Dictionary<string, CharacterLook> Looks = new(StringComparer.Ordinal)
    {
        ["character_monkey"] = new CharacterLook(Color.FromHex("#A86B3C"), Color.FromHex("#F3D2A7"), Color.FromHex("#E8A273")) { Size = FigureSize },
        ["character_fish"] = new CharacterLook(Color.FromHex("#3FA7F5"), Color.FromHex("#D6F0FF"), Color.FromHex("#FF8A5C")) { Size = FigureSize, HasEars = false },
        ["character_cat"] = new CharacterLook(Color.FromHex("#9AA3B5"), Color.FromHex("#F2F4F8"), Color.FromHex("#FF9EC4")) { Size = FigureSize },
        ["character_panda"] = new CharacterLook(Color.FromHex("#F4F4F4"), Color.FromHex("#FFFFFF"), Color.FromHex("#2F2F38")) { Size = FigureSize },
        ["character_fox"] = new CharacterLook(Color.FromHex("#FF8A2B"), Color.FromHex("#FFF0DC"), Color.FromHex("#5A3420")) { Size = FigureSize },
        ["character_owl"] = new CharacterLook(Color.FromHex("#8C6FD6"), Color.FromHex("#EADFFF"), Color.FromHex("#FFC93C")) { Size = FigureSize },
    };

    /// <summary>The look of a character id; the default look for an id without one.</summary>
    public static CharacterLook LookOf(string characterId) =>
        Looks.TryGetValue(characterId, out var look) ? look : CharacterLook.Default with { Size = FigureSize };

    /// <summary>Registers every character asset the catalogue does not have yet, and the characters' sounds into <paramref name="sounds"/>.</summary>
    public static void Register(AssetCatalog catalog, SoundLibrary sounds)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(sounds);
        RegisterSounds(catalog, sounds);
        Template(catalog, CharacterAnimationHelper.BaseCharacterKey, BuildBase);
        foreach (var id in Looks.Keys)
        {
            var characterId = id;
            // The template key is the bare character id, because CharacterAnimationHelper loads
            // the figure by the id of the selected inventory item.
            Template(catalog, characterId, () => BuildFigure(characterId));
        }
        // These three names are repeated as strings in CharacterView and must stay equal.
        // Countdown1 is the fail flash, Countdown2 shows when one drop is left, and Countdown3
        // shows when two are left and also as the ready flash.
        Template(catalog, "Countdown1", () => Effect("Countdown1", FailFlash));
        Template(catalog, "Countdown2", () => Effect("Countdown2", e => Glow(e, Color.FromHex("#FFB020"), 22f)));
        Template(catalog, "Countdown3", () => Effect("Countdown3", e => Glow(e, Color.FromHex("#4CD964"), 34f)));
    }

    // Each character chirps at its own pitch; the abilities ring out in rising notes of their own.
    private static void RegisterSounds(AssetCatalog catalog, SoundLibrary sounds)
    {
        // The pitch rises by 12 percent per table entry: 520, 582.4, about 652.3 and so on. It
        // follows the order of Looks, so an entry put in the middle shifts the voices of those
        // after it.
        var pitch = 520f;
        foreach (var id in Looks.Keys)
        {
            // Turns "character_fox" into "fox", giving the key "sfx_character_fox_idle".
            var name = id["character_".Length..];
            var root = pitch;
            Sound(catalog, sounds, "sfx_character_" + name + "_idle", SoundRecipe.Of("sfx_character_" + name + "_idle",
                SoundLayer.Sweep(root, root * 1.5f, 0.09f, Waveform.Triangle) with { Envelope = Envelope.Pluck, Volume = 0.55f },
                SoundLayer.Sweep(root * 1.2f, root * 1.8f, 0.1f, Waveform.Triangle) with { Start = 0.1f, Envelope = Envelope.Pluck, Volume = 0.45f }));
            Sound(catalog, sounds, "sfx_character_" + name + "_moving", SoundRecipe.Of("sfx_character_" + name + "_moving",
                SoundLayer.Noise(0.18f, 3000f) with { Envelope = Envelope.Pad, Volume = 0.25f },
                SoundLayer.Sweep(root * 0.5f, root * 0.75f, 0.18f) with { Envelope = Envelope.Pad, Volume = 0.2f }));
            pitch *= 1.12f;
        }
        var step = 0;
        foreach (var ability in (string[])["score", "combo", "fruit", "booster", "clear", "rescue"])
        {
            // Six steps make an octave, and the 6f keeps the division from truncating to zero.
            // Step 0 gives 392, step 1 about 440 and step 5 about 698.5. The melody then climbs
            // from that root to its double, for example 392, 490, 588, 784.
            var root = 392f * MathF.Pow(2f, step++ / 6f);
            var key = "sfx_ability_" + ability;
            Sound(catalog, sounds, key, SoundRecipe.Melody(key, 0.07f, Waveform.Triangle, root, root * 1.25f, root * 1.5f, root * 2f));
        }
    }

    private static void Sound(AssetCatalog catalog, SoundLibrary sounds, string key, SoundRecipe recipe)
    {
        // The library and the catalogue are checked separately, since either may already hold the
        // key. The catalogue entry asks the library when it is called, so a sound registered there
        // earlier is the one it returns, not this recipe.
        if (!sounds.Has(key)) sounds.Register(key, recipe);
        if (!catalog.Contains(key)) catalog.Register(key, () => sounds.Get(key));
    }

    private static void Template(AssetCatalog catalog, string key, Func<GameObject> build)
    {
        if (!catalog.Contains(key)) catalog.RegisterTemplate(key, build);
    }

    /// <summary>The base object: the view, and its bar (hidden until a countdown is shown).</summary>
    public static GameObject BuildBase()
    {
        var root = new GameObject(CharacterAnimationHelper.BaseCharacterKey);
        // The view must sit on this object, because CharacterAnimationHelper instantiates the
        // template as a CharacterView.
        var view = root.AddComponent<CharacterView>();
        var progress = new GameObject("Progress", root.Transform);
        progress.Transform.LocalPosition = BarPosition;
        var bar = progress.AddComponent<CountdownBar>();
        bar.Size = new Vector2(1.1f, 0.2f);
        // Track, fill and effects sort at 7, 8 and 9, so they stack in that order and stay behind
        // the waiting fruit at 10.
        bar.Track = Shape(progress, "Track", Color.FromHex("#3B2A4A").WithAlpha(0.85f), SortingOrder + 7);
        bar.Fill = Shape(progress, "Fill", Color.FromHex("#FFD23F"), SortingOrder + 8);
        // Comes after Size, Track and Fill are set, so the layout has all three to work with.
        bar.Layout();
        // CharacterView switches it on at the first countdown update with an interval of at least
        // 2; for an ability that fires on every drop it stays hidden.
        progress.SetActive(false);
        view.ProgressBar = bar;
        view.ProgressObject = progress;
        return root;
    }

    /// <summary>A character's figure: the mascot with the stock animations and its skill.</summary>
    public static GameObject BuildFigure(string characterId)
    {
        var figure = SimpleCharacter.Build(characterId, LookOf(characterId), sortingOrder: SortingOrder);
        var animator = figure.GetComponent<CharacterAnimator>()!;
        // The skill is added to every figure under the same name, so whoever plays it needs no
        // check of the character.
        animator.Add(BuildSkill());
        return figure;
    }

    // A spin-jump with both arms thrown up: the character uses its ability.
    private static PartAnimation BuildSkill() => new PartAnimation(SkillAnimation, 0.8f)
        .Keys("Root", PartKey.Move(0f, 0f, 0f), PartKey.Move(0.12f, 0f, -0.04f), PartKey.Move(0.4f, 0f, 0.3f), PartKey.Move(0.65f, 0f, 0f), PartKey.Move(0.8f, 0f, 0f))
        .Keys("Root/Body",
            new PartKey(0f, default, 0f, new(1f, 1f)), new PartKey(0.12f, default, 0f, new(1.12f, 0.86f)),
            new PartKey(0.4f, default, 12f, new(0.92f, 1.1f)), new PartKey(0.65f, default, -8f, new(1.1f, 0.9f)), new PartKey(0.8f, default, 0f, new(1f, 1f)))
        .Keys("Root/Body/ArmLeft", PartKey.Turn(0f, 0f), PartKey.Turn(0.3f, -165f), PartKey.Turn(0.6f, -150f), PartKey.Turn(0.8f, 0f))
        .Keys("Root/Body/ArmRight", PartKey.Turn(0f, 0f), PartKey.Turn(0.3f, 165f), PartKey.Turn(0.6f, 150f), PartKey.Turn(0.8f, 0f))
        .Keys("Root/Body/Face/Mouth", PartKey.Size(0f, 1f, 1f), PartKey.Size(0.25f, 1.8f, 1.9f), PartKey.Size(0.65f, 1.8f, 1.9f), PartKey.Size(0.8f, 1f, 1f))
        .Event("cast", 0.4f);

    private static ShapeRenderer Shape(GameObject parent, string name, Color color, int order)
    {
        var part = new GameObject(name, parent.Transform);
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.RoundedRectangle;
        shape.Color = color;
        shape.SortingOrder = order;
        return shape;
    }

    private static GameObject Effect(string name, Action<ParticleEmitter> setUp)
    {
        var root = new GameObject(name);
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.SortingOrder = SortingOrder + 9;
        // Particles live in the emitter's own space, so they move along with the bar the effect is
        // spawned under.
        emitter.WorldSpace = false;
        // Runs last, so a set-up function can override the sorting and space chosen above.
        setUp(emitter);
        return root;
    }

    // Sparks that keep rising off the bar while the ability is near.
    private static void Glow(ParticleEmitter emitter, Color color, float rate)
    {
        // Leaves headroom: at the higher rate of 34 with lives of at most 0.7 seconds, about 24
        // sparks plus a burst of 6 are alive at once.
        emitter.MaxParticles = 48;
        emitter.Burst = 6;
        emitter.Rate = rate;
        // A looping glow does not end by itself; CharacterView destroys it at the next countdown
        // update or when its flash time is over.
        emitter.Looping = true;
        emitter.Duration = 1f;
        emitter.Lifetime = new FloatRange(0.35f, 0.7f);
        emitter.Speed = new FloatRange(0.3f, 0.9f);
        emitter.Direction = 90f;
        emitter.Spread = 140f;
        emitter.EmitRadius = 0.35f;
        emitter.Size = new FloatRange(0.06f, 0.14f);
        emitter.SizeOverLife = new FloatRange(1f, 0f);
        emitter.ColorOverLife = new ColorGradient((0f, Color.White), (0.3f, color), (1f, color.WithAlpha(0f)));
        emitter.Shape = ParticleShape.Circle;
    }

    // A grey-red puff: the ability was due and missed.
    private static void FailFlash(ParticleEmitter emitter)
    {
        // With a rate of 0 the puff is just its burst of 18, which fits under this cap. The
        // longest life, 0.45 seconds, is shorter than the 0.5 seconds CharacterView keeps a flash,
        // so raise FlashSeconds along with Lifetime or the puff is cut off.
        emitter.MaxParticles = 24;
        emitter.Burst = 18;
        emitter.Rate = 0f;
        emitter.Looping = false;
        emitter.Duration = 0.1f;
        emitter.Lifetime = new FloatRange(0.25f, 0.45f);
        emitter.Speed = new FloatRange(0.8f, 2f);
        emitter.Spread = 360f;
        emitter.EmitRadius = 0.2f;
        emitter.Size = new FloatRange(0.1f, 0.2f);
        emitter.SizeOverLife = new FloatRange(1f, 0.3f);
        emitter.Drag = 2f;
        emitter.ColorOverLife = new ColorGradient((0f, Color.FromHex("#FF6B6B")), (1f, Color.FromHex("#8E8E9A").WithAlpha(0f)));
        emitter.Shape = ParticleShape.Circle;
    }
}
