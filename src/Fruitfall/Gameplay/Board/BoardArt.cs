/*
 * Draws the board's pictures in code and hands them to the asset catalogue as factories, together
 * with the templates and sounds that use them. Register is the entry point: it walks the skins,
 * faces, bursts, texts, boosters and backgrounds, skips keys that are already present, and then
 * lets the character and booster art add their own. The Draw methods paint a PixelCanvas in
 * layers, later paint over earlier, with y growing downwards; the Build methods assemble game
 * objects around the sprites. At play time TintMergeEffect colours a burst from the same look
 * table that the fruits are drawn from, through a gradient cache guarded by a lock.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Particles;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Effects;
using Fruitfall.Gameplay.Items;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The board's generated assets, put into the asset catalogue under the keys the tables name: each skin's fruit
/// templates and icons (a shaded body with an outline, a highlight and its detail), the faces, the merge bursts, the
/// floating score texts, the booster items and the board's sounds. Nothing is loaded from files.
/// </summary>
public static class BoardArt
{
    /// <summary>Texture size of a fruit or a face, pixels.</summary>
    public const int SpriteSize = 144;

    /// <summary>Radius of a fruit's body in its texture, pixels (outline included).</summary>
    public const float BodyRadiusPixels = 62f;

    /// <summary>A fruit template's collider radius: the remote size factor's default brings it to the table radius.</summary>
    public const float ColliderRadius = 1f / 1.5f;

    /// <summary>Pixels per world unit of the fruit sprites, so the drawn body matches the collider.</summary>
    public const float PixelsPerUnit = BodyRadiusPixels / ColliderRadius;

    /// <summary>
    /// The base of the draw order here: warning ring 9, fruit 10, face 11, merge burst 15, floating
    /// text 20. Keep these gaps when changing it.
    /// </summary>
    public const int FruitSortingOrder = 10;

    /// <summary>
    /// The position in each array is the fruit level minus one, so the order matters. Each look
    /// gives the body colour, the kind of detail and the detail's colour. The key doubles as the
    /// prefix of the icon and prefab keys, and "item_fruit_1" must stay because LookOf falls back
    /// to it.
    /// </summary>
    private static readonly Dictionary<string, FruitLook[]> Skins = new(StringComparer.Ordinal)
    {
        ["item_fruit_1"] =
        [
            new(Color.FromHex("#E8283C"), FruitDetail.Stem, Color.FromHex("#3E8E2E")),
            new(Color.FromHex("#F0445A"), FruitDetail.Seeds, Color.FromHex("#FFE98A")),
            new(Color.FromHex("#8A4FD8"), FruitDetail.Stem, Color.FromHex("#5E8F2A")),
            new(Color.FromHex("#FFD93B"), FruitDetail.Leaf, Color.FromHex("#5BB544")),
            new(Color.FromHex("#FF9124"), FruitDetail.Leaf, Color.FromHex("#4FA83D")),
            new(Color.FromHex("#E53935"), FruitDetail.Leaf, Color.FromHex("#66BB44")),
            new(Color.FromHex("#C6DC45"), FruitDetail.Stem, Color.FromHex("#7A5230")),
            new(Color.FromHex("#FFB38A"), FruitDetail.Leaf, Color.FromHex("#6DBE4B")),
            new(Color.FromHex("#F5C02E"), FruitDetail.Crown, Color.FromHex("#3E9B45")),
            new(Color.FromHex("#A8E06A"), FruitDetail.Net, Color.FromHex("#E9F7C8")),
            new(Color.FromHex("#3FA34D"), FruitDetail.Stripes, Color.FromHex("#1E6B2C")),
        ],
        ["item_fruit_2"] =
        [
            new(Color.FromHex("#FF8FB8"), FruitDetail.Sprinkles, Color.White),
            new(Color.FromHex("#FFC26B"), FruitDetail.Sprinkles, Color.FromHex("#FF5C8A")),
            new(Color.FromHex("#B88CFF"), FruitDetail.Stripes, Color.FromHex("#F3E8FF")),
            new(Color.FromHex("#7FE0D0"), FruitDetail.Sprinkles, Color.FromHex("#FF7BAC")),
            new(Color.FromHex("#FF6F61"), FruitDetail.Stripes, Color.White),
            new(Color.FromHex("#FFD1E8"), FruitDetail.Sprinkles, Color.FromHex("#6FC7FF")),
            new(Color.FromHex("#9B6B43"), FruitDetail.Sprinkles, Color.FromHex("#FFE3F0")),
            new(Color.FromHex("#FFE066"), FruitDetail.Net, Color.FromHex("#FFF7CC")),
            new(Color.FromHex("#6FB7FF"), FruitDetail.Stripes, Color.White),
            new(Color.FromHex("#FF9ECF"), FruitDetail.Ring, Color.FromHex("#FFFFFF")),
            new(Color.FromHex("#C23B75"), FruitDetail.Sprinkles, Color.FromHex("#FFE15C")),
        ],
        ["item_fruit_3"] =
        [
            new(Color.FromHex("#B0B7C6"), FruitDetail.Seeds, Color.FromHex("#8A92A3")),
            new(Color.FromHex("#E0704A"), FruitDetail.Seeds, Color.FromHex("#B2482B")),
            new(Color.FromHex("#E8C07A"), FruitDetail.Stripes, Color.FromHex("#C89A55")),
            new(Color.FromHex("#4C8BF5"), FruitDetail.Stripes, Color.FromHex("#3EB56A")),
            new(Color.FromHex("#D9534F"), FruitDetail.Seeds, Color.FromHex("#A53A36")),
            new(Color.FromHex("#F2C14E"), FruitDetail.Ring, Color.FromHex("#FFF1C1")),
            new(Color.FromHex("#6AD1E3"), FruitDetail.Ring, Color.FromHex("#E8FBFF")),
            new(Color.FromHex("#3957C7"), FruitDetail.Stripes, Color.FromHex("#7D95F0")),
            new(Color.FromHex("#9C6ADE"), FruitDetail.Ring, Color.FromHex("#E4D4FF")),
            new(Color.FromHex("#FF8E3C"), FruitDetail.Stripes, Color.FromHex("#FFD36E")),
            new(Color.FromHex("#FFE45C"), FruitDetail.None, Color.White),
        ],
    };

    /// <summary>
    /// Each key is both the catalogue key and the case that DrawFace picks. "emoji_smile" has no
    /// case of its own and gets the default face, as would a new key added here without one.
    /// </summary>
    private static readonly string[] FaceKeys =
        ["emoji_smile", "emoji_grin", "emoji_wink", "emoji_love", "emoji_star_eyes", "emoji_worried", "emoji_scared", "emoji_cry", "emoji_dizzy"];

    /// <summary>
    /// Keyed by item level and filled on demand. Read and write it under its own lock only, since a
    /// Dictionary does not allow reads during a write from another thread.
    /// </summary>
    private static readonly Dictionary<int, ColorGradient> MergeGradients = new();

    /// <summary>The first skin's look of a fruit level (its body colour is the colour of its merge burst).</summary>
    public static FruitLook LookOf(int itemId) => LookOf("item_fruit_1", itemId);

    /// <summary>
    /// Does not fail on an unknown skin or level: the skin falls back to the first one and the
    /// level is clamped to the table. With 11 looks, level 0 gives index 0 and level 15 gives index
    /// 10.
    /// </summary>
    public static FruitLook LookOf(string skinId, int itemId)
    {
        var looks = Skins.TryGetValue(skinId, out var found) ? found : Skins["item_fruit_1"];
        return looks[Math.Clamp(itemId - 1, 0, looks.Length - 1)];
    }

    /// <summary>Colours a merge burst with its fruit's colour; the gradient is made once per level.</summary>
    public static void TintMergeEffect(ParticleEmitter effect, int itemId)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ColorGradient? gradient;
        // Shared by every host in the process (tests run several at once).
        lock (MergeGradients)
        {
            // The lookup and the insert share one lock, so two threads cannot both build the
            // gradient for a level. Bursts of one level then share the same object, so changing it
            // through one emitter would recolour the others.
            if (!MergeGradients.TryGetValue(itemId, out gradient))
            {
                var color = LookOf(itemId).Body;
                // The particle starts white, is a lightened fruit colour at 15% of its life, the
                // plain body colour at 70%, and fades to transparent at the end.
                gradient = new ColorGradient((0f, Color.White), (0.15f, color.Shade(0.3f)), (0.7f, color), (1f, color.WithAlpha(0f)));
                MergeGradients[itemId] = gradient;
            }
        }
        effect.ColorOverLife = gradient;
    }

    /// <summary>
    /// Registers every board asset that the catalogue does not have yet, for the merge-item levels 1 to
    /// <paramref name="itemCount"/>, and the board's sounds into <paramref name="sounds"/>.
    /// </summary>
    public static void Register(AssetCatalog catalog, SoundLibrary sounds, int itemCount = 11)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(sounds);
        // Runs before the rest, so a key it claims is kept: the registrations below skip what the
        // catalogue already holds.
        Boosters.BoosterItemArt.Register(catalog);
        foreach (var (skinId, looks) in Skins)
        {
            // An itemCount of 0 registers no fruit at all, while the other assets are still
            // registered.
            for (var id = 1; id <= itemCount; id++)
            {
                // Levels past the end of the table reuse the last look: with 11 looks, level 14
                // reads index 10.
                var look = looks[Math.Min(id, looks.Length) - 1];
                // The copy is needed because a for loop has one variable for all its turns: a
                // factory run after the loop would otherwise see itemCount + 1 in id.
                var level = id;
                // The icon and the prefab share this Lazy, so a fruit is painted once at most,
                // when one of their factories first asks for it.
                var sprite = new Lazy<Sprite>(() => new Sprite(DrawFruit(look, level).ToTexture(skinId + "_" + level), pixelsPerUnit: PixelsPerUnit));
                TryRegister(catalog, skinId + "_icon_" + id, () => sprite.Value);
                var prefabKey = skinId + "_prefab_" + id;
                // The sprite's value is read inside the factory, not here, so that registering a
                // template does not force the painting.
                if (!catalog.Contains(prefabKey)) catalog.RegisterTemplate(prefabKey, () => BuildFruit(prefabKey, sprite.Value));
            }
        }
        foreach (var key in FaceKeys)
        {
            var face = key;
            // Faces use the same canvas size and scale as the fruits, so a face laid on a body at
            // the same origin lines up with it.
            TryRegister(catalog, face, () => new Sprite(DrawFace(face).ToTexture(face), pixelsPerUnit: PixelsPerUnit));
        }
        // The three bursts differ in name only. Their colour comes later from TintMergeEffect.
        foreach (var key in (string[])["vfx_merge_fruit", "vfx_merge_candy", "vfx_merge_star"])
        {
            var name = key;
            if (!catalog.Contains(name)) catalog.RegisterTemplate(name, () => BuildBurst(name));
        }
        // The plain score is white, and the combo texts run from pale yellow through orange to
        // pink as the number rises.
        RegisterFloatingText(catalog, "floating_text_score", Color.White);
        RegisterFloatingText(catalog, "floating_text_combo_2", Color.FromHex("#FFF3A0"));
        RegisterFloatingText(catalog, "floating_text_combo_3", Color.FromHex("#FFD45C"));
        RegisterFloatingText(catalog, "floating_text_combo_4", Color.FromHex("#FFB13B"));
        RegisterFloatingText(catalog, "floating_text_combo_5", Color.FromHex("#FF8A3D"));
        RegisterFloatingText(catalog, "floating_text_combo_6", Color.FromHex("#FF5E7E"));
        // These fill in the booster items only where the catalogue has no entry for the key yet.
        RegisterBooster(catalog, "booster_knife_item", Color.FromHex("#C9D3DD"));
        RegisterBooster(catalog, "booster_bomb_item", Color.FromHex("#3A3A48"));
        RegisterBooster(catalog, "booster_rainbow_item", Color.FromHex("#FF6FB5"));
        RegisterBooster(catalog, "booster_lightning_item", Color.FromHex("#FFD23F"));
        RegisterBackground(catalog, "background_1_gp", "#BFE6FF", "#FFF4D6", BackgroundDetail.Hills);
        RegisterBackground(catalog, "background_2_gp", "#A8DDF7", "#E8F8FF", BackgroundDetail.Sea);
        RegisterBackground(catalog, "background_3_gp", "#FFC3D8", "#FFE6C7", BackgroundDetail.Clouds);
        RegisterBackground(catalog, "background_4_gp", "#1D2457", "#4B3C86", BackgroundDetail.Stars);
        RegisterSounds(catalog, sounds);
        // Comes after the board's own assets, so in a clash of keys the board's entry is already
        // there.
        Characters.CharacterArt.Register(catalog, sounds);
        Boosters.BoosterArt.Register(catalog, sounds);
    }

    /// <summary>
    /// The numeric value also goes into the random seed of DrawBackground, so reordering the
    /// members changes how the pictures are scattered.
    /// </summary>
    private enum BackgroundDetail
    {
        Hills,
        Sea,
        Clouds,
        Stars,
    }

    // A play-field picture covers the whole view of the board camera.
    private static void RegisterBackground(AssetCatalog catalog, string key, string top, string bottom, BackgroundDetail detail)
    {
        const int width = 270;
        const int height = 480;
        // The picture is 480 pixels high and is scaled to twice CameraSize in world units, so its
        // height fills the view whatever its pixel size. The width follows at 270/480, or 9/16 of
        // the height.
        TryRegister(catalog, key, () => new Sprite(DrawBackground(Color.FromHex(top), Color.FromHex(bottom), detail, width, height).ToTexture(key),
            pixelsPerUnit: height / (BoardLayout.CameraSize * 2f)));
    }

    private static PixelCanvas DrawBackground(Color top, Color bottom, BackgroundDetail detail, int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        // The coverage is 1 everywhere, so this fills the canvas with a vertical gradient that the
        // scenery is then painted over.
        canvas.Paint((_, _) => 1f, (_, y) => Color.Lerp(top, bottom, y / height));
        // A fixed seed gives the same picture each time. The draws below are taken in sequence, so
        // adding or moving one shifts the positions that come after it.
        var random = new Random(width + (int)detail);
        switch (detail)
        {
            case BackgroundDetail.Hills:
                canvas.Paint((x, y) => PixelCanvas.Disc(x, y, width * 0.82f, height * 0.12f, 26f) * 0.9f, Color.FromHex("#FFE082"));
                // The centres lie just below the bottom edge, at 1.02 and 1.05 of the height, so
                // only the tops of the ellipses show as hills. The darker one is painted second
                // and stands in front.
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, width * 0.2f, height * 1.02f, width * 0.7f, height * 0.16f), Color.FromHex("#9CD67A"));
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, width * 0.9f, height * 1.05f, width * 0.65f, height * 0.15f), Color.FromHex("#7CC25E"));
                break;
            case BackgroundDetail.Sea:
                // The water starts at 0.82 of the height, pixel 393.6 of 480. The colour factor is
                // the depth below that line over the remaining 86.4 pixels, so it runs from 0 at
                // the horizon to 1 at the bottom.
                canvas.Paint((x, y) => y > height * 0.82f ? 1f : 0f, (_, y) => Color.Lerp(Color.FromHex("#5EC1E8"), Color.FromHex("#2F8FC9"), (y - height * 0.82f) / (height * 0.18f)));
                for (var i = 0; i < 9; i++)
                {
                    var wx = (float)random.NextDouble() * width;
                    // Between 0.86 and 0.98 of the height, which keeps the wave marks below the
                    // horizon.
                    var wy = height * (0.86f + (float)random.NextDouble() * 0.12f);
                    // With y pointing down, angles between pi and two pi are the upper half of a
                    // circle, so each arc is a crest.
                    canvas.Paint((x, y) => PixelCanvas.Arc(x, y, wx, wy + 6f, 9f, MathF.PI * 1.15f, MathF.PI * 1.85f, 2.5f) * 0.7f, Color.White);
                }
                break;
            case BackgroundDetail.Clouds:
                for (var i = 0; i < 6; i++)
                {
                    var cx = (float)random.NextDouble() * width;
                    var cy = (float)random.NextDouble() * height * 0.9f;
                    var r = 14f + (float)random.NextDouble() * 14f;
                    // A cloud is a middle disc with a smaller one on each side, set slightly
                    // lower. Taking the maximum instead of the sum keeps the overlaps as
                    // translucent as the rest.
                    canvas.Paint((x, y) => Math.Max(PixelCanvas.Disc(x, y, cx, cy, r), Math.Max(PixelCanvas.Disc(x, y, cx - r, cy + r * 0.35f, r * 0.75f), PixelCanvas.Disc(x, y, cx + r, cy + r * 0.35f, r * 0.8f))) * 0.55f, Color.White);
                }
                break;
            case BackgroundDetail.Stars:
                for (var i = 0; i < 70; i++)
                {
                    var sx = (float)random.NextDouble() * width;
                    var sy = (float)random.NextDouble() * height;
                    var r = 0.6f + (float)random.NextDouble() * 1.4f;
                    // The alpha is an argument, not part of the lambda, so it is drawn once per
                    // star and not once per pixel.
                    canvas.Paint((x, y) => PixelCanvas.Disc(x, y, sx, sy, r), Color.White.WithAlpha(0.6f + (float)random.NextDouble() * 0.4f));
                }
                // The moon is a disc with a second one cut out of it. The cut is shifted 9 pixels
                // right and 5 up, which leaves a crescent open to the upper right.
                canvas.Paint((x, y) => PixelCanvas.Disc(x, y, width * 0.78f, height * 0.1f, 20f) * (1f - PixelCanvas.Disc(x, y, width * 0.78f + 9f, height * 0.1f - 5f, 18f)), Color.FromHex("#FFF3B0"));
                break;
        }
        return canvas;
    }

    /// <summary>
    /// The first registration of a key wins, which makes it harmless to call Register again on the
    /// same catalogue.
    /// </summary>
    private static void TryRegister<T>(AssetCatalog catalog, string key, Func<T> factory) where T : class
    {
        if (!catalog.Contains(key)) catalog.Register(key, factory);
    }

    private static void RegisterSounds(AssetCatalog catalog, SoundLibrary sounds)
    {
        // Ten merge sounds for rising steps; the argument goes up by two each time, from 0 for
        // step 1 to 18 for step 10.
        for (var step = 1; step <= 10; step++) RegisterSound(catalog, sounds, "sfx_merge_" + step, GameplayEffects.MergeSound((step - 1) * 2));
        RegisterSound(catalog, sounds, "sfx_collision_soft", StockSounds.Thud);
        RegisterSound(catalog, sounds, "sfx_collision_pop", StockSounds.Pop);
        RegisterSound(catalog, sounds, "sfx_collision_jelly", StockSounds.Pop);
        RegisterSound(catalog, sounds, "sfx_collision_chime", StockSounds.Sparkle);
        RegisterSound(catalog, sounds, "sfx_warning_danger", StockSounds.Warning);
    }

    /// <summary>
    /// The library and the catalogue are checked separately. If the library already has the key,
    /// its own sound is kept and the catalogue entry leads to that one, not to the recipe given
    /// here.
    /// </summary>
    private static void RegisterSound(AssetCatalog catalog, SoundLibrary sounds, string key, SoundRecipe recipe)
    {
        if (!sounds.Has(key)) sounds.Register(key, recipe);
        // Looks the sound up by key when the factory runs; the line above makes sure that the
        // library has it.
        if (!catalog.Contains(key)) catalog.Register(key, () => sounds.Get(key));
    }

    /// <summary>
    /// Builds the tree of a fruit: the root carries the physics and the view, "Body" holds the
    /// picture with "Face" below it, and "Warning" hangs beside the body on the root. The given
    /// sprite is shared, not copied.
    /// </summary>
    private static GameObject BuildFruit(string name, Sprite sprite)
    {
        var root = new GameObject(name);
        var body = root.AddComponent<RigidBody>();
        // A waiting fruit hangs at the spawn point until it is dropped.
        body.IsSimulated = false;
        body.AngularDamping = 0.4f;
        var collider = root.AddComponent<CircleCollider>();
        collider.Radius = ColliderRadius;
        collider.Friction = 0.35f;
        collider.Bounciness = 0.08f;
        // The drawing sits on a child, so a landing squash changes the picture and not the collider.
        var bodyObject = new GameObject("Body", root.Transform);
        var renderer = bodyObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = FruitSortingOrder;

        // A child of the root and not of the body, so a squash of the picture leaves the ring
        // alone.
        var glow = new GameObject("Warning", root.Transform);
        var ring = glow.AddComponent<ShapeRenderer>();
        ring.Shape = ShapeKind.Circle;
        ring.Color = Color.FromHex("#FF3B3B").WithAlpha(0.55f);
        // A width of 2.3 collider radii against the body's 2, drawn one step behind the fruit, so
        // that a red rim shows around it.
        ring.Size = new Vector2(ColliderRadius * 2.3f);
        ring.SortingOrder = FruitSortingOrder - 1;
        // Hidden in the template; it shows only once something activates the object handed to the
        // view below.
        glow.SetActive(false);

        // Below the body, so the face is squashed along with the fruit. It has no sprite yet: the
        // view gets the renderer, through which an expression can be set.
        var face = new GameObject("Face", bodyObject.Transform);
        var faceRenderer = face.AddComponent<SpriteRenderer>();
        faceRenderer.SortingOrder = FruitSortingOrder + 1;

        var view = root.AddComponent<MergeItemView>();
        // The view reaches the parts through these fields, so a change to the tree above must keep
        // them pointing at the right objects.
        view.PhysicsBody = body;
        view.SrEmoji = faceRenderer;
        view.Body = bodyObject.Transform;
        view.VfxWarning = glow;
        return root;
    }

    private static GameObject BuildBurst(string name)
    {
        var root = new GameObject(name);
        // MergeBurst sets the emitter up first; the assignments after it override its values and
        // must stay below it. White is a neutral start, as TintMergeEffect replaces the gradient.
        var emitter = GameplayEffects.MergeBurst(root.AddComponent<ParticleEmitter>(), Color.White);
        // Enabling a burst does not start it, so it can be tinted and placed before it is played.
        emitter.PlayOnEnable = false;
        // The burst is scaled with its fruit: drops small enough to read as juice on a big fruit too.
        emitter.Size = new FloatRange(0.05f, 0.13f);
        emitter.Speed = new FloatRange(1.6f, 3.4f);
        // Above the fruits and their faces, but below the floating texts.
        emitter.SortingOrder = FruitSortingOrder + 5;
        return root;
    }

    /// <summary>
    /// The template sets only the style; the text itself is left to whoever shows it. The combo
    /// variants differ in key and tint.
    /// </summary>
    private static void RegisterFloatingText(AssetCatalog catalog, string key, Color tint)
    {
        if (catalog.Contains(key)) return;
        catalog.RegisterTemplate(key, () =>
        {
            var root = new GameObject(key);
            var text = root.AddComponent<TextRenderer>();
            text.Size = 0.55f;
            text.Color = tint;
            text.Shadow = Color.FromHex("#3A1F5C").WithAlpha(0.8f);
            text.SortingOrder = FruitSortingOrder + 10;
            return root;
        });
    }

    private static void RegisterBooster(AssetCatalog catalog, string key, Color color)
    {
        if (catalog.Contains(key)) return;
        // Reuses the fruit painting with a white ring. The level of 1 has no effect here, since
        // only the sprinkles depend on it.
        var sprite = new Lazy<Sprite>(() => new Sprite(DrawFruit(new FruitLook(color, FruitDetail.Ring, Color.White), 1).ToTexture(key), pixelsPerUnit: PixelsPerUnit));
        catalog.RegisterTemplate(key, () =>
        {
            var root = new GameObject(key);
            var body = root.AddComponent<RigidBody>();
            // As with a fruit, the body stays out of the simulation until it is released.
            body.IsSimulated = false;
            var collider = root.AddComponent<CircleCollider>();
            // The same radius as a fruit's, so the sprite fits it. The root is scaled below by
            // 0.36 / 0.667 = 0.54, which brings picture and collider together to a radius of 0.36
            // units.
            collider.Radius = ColliderRadius;
            // The renderer sits on the root itself, so unlike a fruit's, this picture cannot be
            // squashed without scaling the collider too.
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite.Value;
            renderer.SortingOrder = FruitSortingOrder;
            // A booster item is a little larger than the smallest fruit.
            root.Transform.LocalScale = new Vector2(0.36f / ColliderRadius);
            root.AddComponent<SpecialItemView>().PhysicsBody = body;
            return root;
        });
    }

    /// <summary>
    /// Paints from back to front: shadow, outline, shaded body, detail, shine. The level only turns
    /// the sprinkle pattern.
    /// </summary>
    private static PixelCanvas DrawFruit(FruitLook look, int level)
    {
        var canvas = new PixelCanvas(SpriteSize);
        var c = SpriteSize / 2f;
        var r = BodyRadiusPixels;
        var outline = look.Body.Shade(-0.55f);
        // Points towards the light: left, up (y is negative) and out of the picture. It must have
        // length 1, so that the dot product below stays between -1 and 1.
        var light = Vector3.Normalize(new Vector3(-0.45f, -0.6f, 0.75f));

        // A soft shadow under the body grounds it on the board.
        canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c + 2f, c + 4f, r) * 0.25f, Color.Black.WithAlpha(0.6f));
        canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c, c, r), outline);
        // The body is 4.5 pixels smaller than the dark disc under it, and the strip left uncovered
        // is the outline.
        canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c, c, r - 4.5f), (x, y) =>
        {
            var nx = (x - c) / r;
            var ny = (y - c) / r;
            // Treats the disc as a half sphere and finds the height of its surface at this pixel.
            // Outside the radius the sum goes below zero, and the maximum keeps the square root
            // from giving NaN.
            var nz = MathF.Sqrt(Math.Max(0f, 1f - nx * nx - ny * ny));
            var lit = Vector3.Dot(new Vector3(nx, ny, nz), light);
            // Light is turned into brightness around 1. At the centre lit is about 0.71, so shade
            // is 0.99 and the colour is almost the plain body colour. Facing the light, 1.10
            // lightens by 0.22; at right angles to it, 0.72 darkens by 0.28.
            var shade = Math.Clamp(0.72f + 0.38f * lit, 0.45f, 1.12f);
            var body = shade > 1f ? look.Body.Shade((shade - 1f) * 2.2f) : look.Body.Shade(shade - 1f);
            return body;
        });
        // Painted before the shine, so that the highlight lies over the detail.
        DrawDetail(canvas, look, c, r, level);
        // The shine: a soft oval up and to the left, and a small bright dot.
        canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c - r * 0.36f, c - r * 0.42f, r * 0.26f, r * 0.15f, -0.6f) * 0.55f, Color.White);
        canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c - r * 0.12f, c - r * 0.58f, r * 0.07f) * 0.8f, Color.White);
        return canvas;
    }

    /// <summary>
    /// Adds the mark that tells the fruits apart. FruitDetail.None has no case and leaves the body
    /// plain.
    /// </summary>
    private static void DrawDetail(PixelCanvas canvas, FruitLook look, float c, float r, int level)
    {
        // A mask half a pixel smaller than the shaded body, multiplied into the patterns to keep
        // them off the outline. Stem, leaf and crown leaves do not use it, because they must stick
        // out above the body.
        var inside = (Func<float, float, float>)((x, y) => PixelCanvas.Disc(x, y, c, c, r - 5f));
        switch (look.Detail)
        {
            case FruitDetail.Stem:
                // The body's top is at y = 72 - 62 = 10, so the stem runs from y 18 inside the
                // fruit to y 4 above it. Only 10 pixels are free up there, so a larger body radius
                // would cut it off.
                canvas.Paint((x, y) => PixelCanvas.Capsule(x, y, new(c, c - r + 8f), new(c + 10f, c - r - 6f), 6f), look.DetailColor);
                break;
            case FruitDetail.Leaf:
                canvas.Paint((x, y) => PixelCanvas.Capsule(x, y, new(c, c - r + 6f), new(c + 3f, c - r - 4f), 5f), look.DetailColor.Shade(-0.4f));
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c + 16f, c - r + 1f, 15f, 7f, -0.45f), look.DetailColor);
                break;
            case FruitDetail.Seeds:
                for (var i = 0; i < 14; i++)
                {
                    // Each seed turns by the golden angle, about 137.5 degrees, and the square
                    // root spaces the distances so that the seeds cover the area evenly. The first
                    // lies 8.4 pixels from the pattern's centre, the last 43.8; the centre itself
                    // is moved 6 pixels down.
                    var angle = i * 2.39996f;
                    var d = r * 0.72f * MathF.Sqrt((i + 0.5f) / 14f);
                    var sx = c + MathF.Cos(angle) * d;
                    var sy = c + MathF.Sin(angle) * d + 6f;
                    canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, sx, sy, 2.6f, 3.8f) * inside(x, y), look.DetailColor);
                }
                break;
            case FruitDetail.Stripes:
                canvas.Paint((x, y) =>
                {
                    var u = (x - c) / r;
                    // The inner sine bends the stripes with the height. On the middle row, where
                    // the bend is zero, the wave peaks at u of about ±0.21 and ±0.63, which gives
                    // four stripes.
                    var wave = MathF.Abs(MathF.Sin(u * 7.5f + MathF.Sin((y - c) / r * 3f) * 0.6f));
                    // The edge is softened: coverage climbs from 0 at a wave of 0.72 to its full
                    // 0.85 at 0.845.
                    return wave > 0.72f ? inside(x, y) * Math.Clamp((wave - 0.72f) * 8f, 0f, 1f) * 0.85f : 0f;
                }, look.DetailColor);
                break;
            case FruitDetail.Net:
                canvas.Paint((x, y) =>
                {
                    // The sine is near zero each time x + y grows by pi / 0.16, about 19.6 pixels,
                    // which makes diagonal lines some 14 pixels apart; b does the same for the
                    // other diagonal.
                    var a = MathF.Abs(MathF.Sin((x + y) * 0.16f));
                    var b = MathF.Abs(MathF.Sin((x - y) * 0.16f));
                    return (a < 0.12f || b < 0.12f) ? inside(x, y) * 0.6f : 0f;
                }, look.DetailColor);
                break;
            case FruitDetail.Crown:
                for (var i = -2; i <= 2; i++)
                {
                    // The leaves fan out from a narrow base, 4 pixels apart, to tips 9 apart. The
                    // middle tip is highest at y = 2, the next pair at 6 and the outer pair at 10.
                    var tip = new Vector2(c + i * 9f, c - r - 8f + Math.Abs(i) * 4f);
                    canvas.Paint((x, y) => PixelCanvas.Capsule(x, y, new(c + i * 4f, c - r + 10f), tip, 7f), look.DetailColor);
                }
                canvas.Paint((x, y) =>
                {
                    // The same net as above with a higher frequency, so the lines are closer,
                    // about 11 pixels apart, and in a darkened body colour.
                    var a = MathF.Abs(MathF.Sin((x + y) * 0.2f));
                    var b = MathF.Abs(MathF.Sin((x - y) * 0.2f));
                    return (a < 0.1f || b < 0.1f) ? inside(x, y) * 0.45f : 0f;
                }, look.Body.Shade(-0.35f));
                break;
            case FruitDetail.Ring:
                // A tilted ellipse with a smaller one cut out of its middle, leaving a
                // half-transparent band.
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c, c + 8f, r * 0.98f, r * 0.22f, -0.25f) * 0.5f * (1f - PixelCanvas.Ellipse(x, y, c, c + 8f, r * 0.8f, r * 0.12f, -0.25f)), look.DetailColor);
                break;
            case FruitDetail.Sprinkles:
                for (var i = 0; i < 12; i++)
                {
                    // The same golden-angle spread as the seeds, with the level added in radians
                    // so that each level of a skin gets its sprinkles turned differently.
                    var angle = i * 2.39996f + level;
                    var d = r * 0.7f * MathF.Sqrt((i + 0.5f) / 12f);
                    var a = new Vector2(c + MathF.Cos(angle) * d, c + MathF.Sin(angle) * d);
                    // A half stroke of 4 pixels, so each sprinkle runs 8 pixels between its ends.
                    // Three times the angle makes the directions vary from one to the next.
                    var dir = new Vector2(MathF.Cos(angle * 3f), MathF.Sin(angle * 3f)) * 4f;
                    canvas.Paint((x, y) => PixelCanvas.Capsule(x, y, a - dir, a + dir, 3.2f) * inside(x, y), i % 2 == 0 ? look.DetailColor : look.Body.Shade(0.6f));
                }
                break;
        }
    }

    /// <summary>
    /// Paints only the features on an otherwise empty canvas, as the face lies over a fruit's body.
    /// The key picks the expression, and an unknown key gives the smile.
    /// </summary>
    private static PixelCanvas DrawFace(string key)
    {
        var canvas = new PixelCanvas(SpriteSize);
        var c = SpriteSize / 2f;
        var ink = Color.FromHex("#3B2330");
        var cheek = Color.FromHex("#FF6F91").WithAlpha(0.45f);
        var eyeY = c + 2f;
        var dx = 17f;
        var mouthY = c + 20f;

        // The white glint has to follow the dark oval. It sits up and to the left, on the side the
        // fruit's light comes from.
        void Eye(float ex, float ey)
        {
            canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, ex, ey, 6.2f, 8f), ink);
            canvas.Paint((x, y) => PixelCanvas.Disc(x, y, ex - 2f, ey - 3f, 2.3f), Color.White);
        }

        // A happy eye is the upper part of a circle, an arch; the other is the lower part, a
        // drooping lid. The centre is moved 4 pixels the opposite way to keep both near the eye
        // line.
        void ClosedEye(float ex, float ey, bool happy) =>
            canvas.Paint((x, y) => PixelCanvas.Arc(x, y, ex, ey + (happy ? 4f : -4f), 7f, happy ? MathF.PI * 1.1f : MathF.PI * 0.1f, happy ? MathF.PI * 1.9f : MathF.PI * 0.9f, 3.5f), ink);

        // The width is the radius of the arc, and drop lifts its centre. Smile(11, 6) has its
        // centre at y = 92 - 6 = 86 and its lowest point at 97.
        void Smile(float width, float drop) =>
            canvas.Paint((x, y) => PixelCanvas.Arc(x, y, c, mouthY - drop, width, MathF.PI * 0.2f, MathF.PI * 0.8f, 4f), ink);

        // The upper part of a circle centred 10 pixels below the mouth line, so its ends point
        // down.
        void Frown(float width) =>
            canvas.Paint((x, y) => PixelCanvas.Arc(x, y, c, mouthY + 10f, width, MathF.PI * 1.2f, MathF.PI * 1.8f, 4f), ink);

        // Cheeks are painted for every expression, and before the eyes and mouth so that those
        // stay on top.
        canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c - 30f, c + 16f, 8f, 5f), cheek);
        canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c + 30f, c + 16f, 8f, 5f), cheek);
        switch (key)
        {
            case "emoji_grin":
                ClosedEye(c - dx, eyeY, true);
                ClosedEye(c + dx, eyeY, true);
                // The factor cuts the oval off above the mouth line, which gives an open mouth
                // with a flat upper edge. The tongue then goes over it.
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c, mouthY + 2f, 12f, 8f) * (y > mouthY - 1f ? 1f : 0f), ink);
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c, mouthY + 7f, 6f, 3f), Color.FromHex("#FF7A8A"));
                break;
            case "emoji_wink":
                Eye(c - dx, eyeY);
                ClosedEye(c + dx, eyeY, true);
                Smile(11f, 6f);
                break;
            case "emoji_love":
                foreach (var ex in (float[])[c - dx, c + dx])
                {
                    var hx = ex;
                    // A heart from two discs for the lobes and two strokes that meet in the point
                    // 7 pixels below the eye line.
                    canvas.Paint((x, y) => Math.Max(Math.Max(PixelCanvas.Disc(x, y, hx - 4f, eyeY - 3f, 5f), PixelCanvas.Disc(x, y, hx + 4f, eyeY - 3f, 5f)),
                        PixelCanvas.Capsule(x, y, new(hx - 6f, eyeY), new(hx, eyeY + 7f), 5f) + PixelCanvas.Capsule(x, y, new(hx + 6f, eyeY), new(hx, eyeY + 7f), 5f)), Color.FromHex("#FF3D6E"));
                }
                Smile(12f, 6f);
                break;
            case "emoji_star_eyes":
                foreach (var ex in (float[])[c - dx, c + dx])
                {
                    var sx = ex;
                    canvas.Paint((x, y) =>
                    {
                        var angle = MathF.Atan2(y - eyeY, x - sx);
                        // The outline of a star in polar form: the radius swings between 1 and 9
                        // pixels five times a turn. Straight up, at -pi/2, the cosine's argument
                        // is -2 pi, so one point faces upwards.
                        var radius = 5f + 4f * MathF.Cos(5f * angle + MathF.PI / 2f);
                        // Coverage falls from 1 to 0 over one pixel around that outline, which
                        // smooths the edge.
                        return Math.Clamp(radius - Vector2.Distance(new(x, y), new(sx, eyeY)) + 0.5f, 0f, 1f);
                    }, Color.FromHex("#FFC928"));
                }
                Smile(12f, 6f);
                break;
            case "emoji_worried":
                Eye(c - dx, eyeY + 2f);
                Eye(c + dx, eyeY + 2f);
                // The brows' inner ends are 4 pixels higher than the outer ones; swapping them
                // would make the face look angry.
                canvas.Paint((x, y) => PixelCanvas.Capsule(x, y, new(c - dx - 7f, eyeY - 12f), new(c - dx + 5f, eyeY - 16f), 3f), ink);
                canvas.Paint((x, y) => PixelCanvas.Capsule(x, y, new(c + dx + 7f, eyeY - 12f), new(c + dx - 5f, eyeY - 16f), 3f), ink);
                Frown(9f);
                break;
            case "emoji_scared":
                // Whites first, then small pupils over them; in the other order the pupils would
                // be covered.
                canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c - dx, eyeY, 8f), Color.White);
                canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c + dx, eyeY, 8f), Color.White);
                canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c - dx, eyeY, 3.5f), ink);
                canvas.Paint((x, y) => PixelCanvas.Disc(x, y, c + dx, eyeY, 3.5f), ink);
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c, mouthY + 4f, 6f, 8f), ink);
                break;
            case "emoji_cry":
                ClosedEye(c - dx, eyeY, false);
                ClosedEye(c + dx, eyeY, false);
                // One tear below each eye, 3 pixels to the outer side.
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c - dx - 3f, eyeY + 14f, 3.5f, 7f), Color.FromHex("#5EC8FF"));
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c + dx + 3f, eyeY + 14f, 3.5f, 7f), Color.FromHex("#5EC8FF"));
                Frown(10f);
                break;
            case "emoji_dizzy":
                foreach (var ex in (float[])[c - dx, c + dx])
                {
                    var sx = ex;
                    // Two crossed strokes per eye. The maximum keeps the crossing from counting
                    // twice.
                    canvas.Paint((x, y) => Math.Max(PixelCanvas.Capsule(x, y, new(sx - 6f, eyeY - 6f), new(sx + 6f, eyeY + 6f), 3.5f),
                        PixelCanvas.Capsule(x, y, new(sx + 6f, eyeY - 6f), new(sx - 6f, eyeY + 6f), 3.5f)), ink);
                }
                canvas.Paint((x, y) => PixelCanvas.Ellipse(x, y, c, mouthY + 4f, 7f, 5f), ink);
                break;
            // Serves "emoji_smile" and whatever key has no case above.
            default:
                Eye(c - dx, eyeY);
                Eye(c + dx, eyeY);
                Smile(11f, 6f);
                break;
        }
        return canvas;
    }
}
