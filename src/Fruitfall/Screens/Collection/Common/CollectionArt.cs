/*
 * Paints the collection's pictures pixel by pixel and registers them in the asset catalogue as
 * factories under fixed keys. Register goes through skins, backgrounds, rarities and characters,
 * then the two lock parts, and skips a key that is already filed, so earlier art wins and a
 * repeated call adds nothing. The drawing methods share one scheme: Disc, Ellipse and RoundRect
 * return how much of a pixel a shape covers, from 0 to 1, and that value blends colours or becomes
 * the alpha. The y coordinate grows downwards, so a figure's feet have a larger y than its ears.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Rendering;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Characters;

namespace Fruitfall.Screens.Collection.Common;

/// <summary>
/// The collection's drawn pictures, filed in the asset catalogue under the keys the tables name and only where
/// nothing else filed them: the skins' thumbnails (three fruits of the skin), the backgrounds' thumbnails (their
/// play-field pictures), the rarity cards and ribbons, the characters' figures and the lock.
/// </summary>
public static class CollectionArt
{
    /// <summary>
    /// CollectionStyle.Lock loads this key and the shackle's, so both have to be filed before a
    /// padlock is built.
    /// </summary>
    public const string LockBodyKey = "ui_collection_lock_body";

    public const string LockShackleKey = "ui_collection_lock_shackle";

    /// <summary>
    /// Side of the square pictures in pixels. The figures and skin thumbnails also use fixed
    /// coordinates, such as 226 for the feet, so changing this alone would not scale them.
    /// </summary>
    private const int Size = 256;

    /// <summary>Rarity keys and colours, by the rarity table's names.</summary>
    public static readonly IReadOnlyList<(string Rarity, Color Colour)> Rarities =
    [
        ("common", Color.FromHex("#9E9E9E")), ("uncommon", Color.FromHex("#4CAF50")), ("rare", Color.FromHex("#2196F3")),
        ("epic", Color.FromHex("#9C27B0")), ("legendary", Color.FromHex("#FF9800")),
    ];

    private static readonly string[] SkinIds = ["item_fruit_1", "item_fruit_2", "item_fruit_3"];

    private static readonly string[] CharacterIds = ["character_monkey", "character_fish", "character_cat", "character_panda", "character_fox", "character_owl"];

    /// <summary>Files every picture the catalogue does not have yet.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var skin in SkinIds)
        {
            var id = skin;
            TryRegister(catalog, "thumb_" + id, () => new Sprite(DrawSkinThumb(id), name: "thumb_" + id));
        }
        for (var i = 1; i <= 4; i++)
        {
            // A background's thumbnail is its play-field picture.
            var key = "background_" + i;
            // The play-field sprite is looked up when the factory runs. If that load gives null, a
            // plain white 4 by 4 picture is used.
            TryRegister(catalog, key, () => catalog.Load<Sprite>(key + ChangeBackgroundHelper.GameplaySuffix) ?? new Sprite(Texture.Generate(4, 4, (_, _) => Color.White), name: key));
        }
        foreach (var (rarity, colour) in Rarities)
        {
            var c = colour;
            TryRegister(catalog, "rarity_bg_" + rarity, () => new Sprite(DrawRarityCard(c), name: "rarity_bg_" + rarity));
            TryRegister(catalog, "rarity_text_" + rarity, () => new Sprite(DrawRarityRibbon(c), name: "rarity_text_" + rarity));
        }
        foreach (var character in CharacterIds)
        {
            var id = character;
            var key = id + "_skeleton";
            // A figure is filed as SkeletonData wrapped around one sprite, not as a bare Sprite,
            // so TryRegister does not fit and its Contains check is repeated here.
            if (!catalog.Contains(key)) catalog.Register(key, () => new SkeletonData(key, new Sprite(DrawFigure(CharacterArt.LookOf(id)), name: key)));
        }
        TryRegister(catalog, LockBodyKey, () => new Sprite(DrawLockBody(), name: LockBodyKey));
        TryRegister(catalog, LockShackleKey, () => new Sprite(DrawShackle(), name: LockShackleKey));
    }

    private static void TryRegister(AssetCatalog catalog, string key, Func<Sprite> make)
    {
        if (!catalog.Contains(key)) catalog.Register(key, make);
    }

    /// <summary>
    /// Three overlapping fruits of levels 7, 5 and 3 are painted in array order, so the smallest,
    /// drawn last, lies in front where the circles meet.
    /// </summary>
    private static Texture DrawSkinThumb(string skinId)
    {
        (int Level, float X, float Y, float R)[] fruits = [(7, 96, 150, 72), (5, 178, 168, 56), (3, 150, 86, 42)];
        return Texture.Generate(Size, Size, (px, py) =>
        {
            // Shapes are measured at the pixel's centre, so pixel 0 counts as 0.5.
            float x = px + 0.5f, y = py + 0.5f;
            var pixel = Color.Clear;
            foreach (var (level, cx, cy, r) in fruits)
            {
                var cover = Disc(x, y, cx, cy, r);
                if (cover <= 0f) continue;
                var body = BoardArt.LookOf(skinId, level).Body;
                // This disc is 6 pixels smaller than the fruit. Where it is 0 the colour stays
                // white, which gives the fruit its outline.
                var rim = Disc(x, y, cx, cy, r - 6);
                // The blend runs from 0 at the fruit's top to 1 at its bottom: with cy 150 and r
                // 72, y 78 gives 0 and y 222 gives 1.
                var shade = Color.Lerp(body.Shade(0.25f), body.Shade(-0.25f), (y - cy + r) / (2 * r));
                var colour = Color.Lerp(Color.White, shade, rim);
                var gloss = Ellipse(x, y, cx - r * 0.35f, cy - r * 0.4f, r * 0.32f, r * 0.2f);
                colour = Color.Lerp(colour, Color.White, gloss * 0.5f);
                pixel = Color.Lerp(pixel, colour.WithAlpha(1f), cover);
                pixel = pixel.WithAlpha(MathF.Max(pixel.A, cover));
            }
            return pixel;
        }, "thumb_" + skinId);
    }

    private static Texture DrawRarityCard(Color colour) => Texture.Generate(Size, Size, (px, py) =>
    {
        float x = px + 0.5f, y = py + 0.5f;
        var cover = RoundRect(x, y, Size / 2f, Size / 2f, Size / 2f - 4, Size / 2f - 4, 40);
        if (cover <= 0f) return Color.Clear;
        // The outer shape keeps 4 pixels clear at the edge and this one 16, so a frame 12 pixels
        // wide remains between them.
        var rim = RoundRect(x, y, Size / 2f, Size / 2f, Size / 2f - 16, Size / 2f - 16, 30);
        var inner = Color.Lerp(colour.Shade(0.55f), colour.Shade(0.15f), y / Size);
        // Ellipse reaches 1 just inside its edge, so this is an even oval mixed 35% towards white,
        // not a gradual fade.
        var glow = Ellipse(x, y, Size / 2f, Size * 0.45f, Size * 0.42f, Size * 0.38f);
        inner = Color.Lerp(inner, Color.White, glow * 0.35f);
        return Color.Lerp(colour.Shade(-0.15f), inner, rim).WithAlpha(cover);
    }, "rarity_card");

    private static Texture DrawRarityRibbon(Color colour) => Texture.Generate(Size, Size / 4, (px, py) =>
    {
        float x = px + 0.5f, y = py + 0.5f;
        var cover = RoundRect(x, y, Size / 2f, Size / 8f, Size / 2f - 4, Size / 8f - 6, 24);
        if (cover <= 0f) return Color.Clear;
        // Two diamonds, centred 30 pixels from either end. The edge lies where |dx| * 1.2 + |dy|
        // is 22, so each reaches 22 up and down and about 18 sideways (22 / 1.2).
        var gem = Math.Clamp((22 - (MathF.Abs(x - 30) * 1.2f + MathF.Abs(y - Size / 8f))) + 0.5f, 0f, 1f)
                  + Math.Clamp((22 - (MathF.Abs(x - (Size - 30)) * 1.2f + MathF.Abs(y - Size / 8f))) + 0.5f, 0f, 1f);
        var face = Color.Lerp(colour.Shade(0.25f), colour.Shade(-0.15f), y / (Size / 4f));
        return Color.Lerp(face, Color.White, Math.Clamp(gem, 0f, 1f) * 0.9f).WithAlpha(cover);
    }, "rarity_ribbon");

    // A round mascot standing on its feet: the interface's picture of a character.
    private static Texture DrawFigure(Engine.Animation.CharacterLook look) => Texture.Generate(Size, Size, (px, py) =>
    {
        float x = px + 0.5f, y = py + 0.5f;
        var ink = look.Ink;
        var c = Size / 2f;
        var pixel = Color.Clear;
        void Layer(float cover, Color colour)
        {
            if (cover <= 0f) return;
            pixel = Color.Lerp(pixel, colour, cover);
            // Raises the alpha to at least the coverage, so a colour with an alpha of 0.7, like
            // the one on the cheeks, cannot leave a see-through spot in the figure.
            pixel = pixel.WithAlpha(MathF.Max(pixel.A, cover));
        }
        // Layers go from back to front: feet, ears, then the body that hides their inner parts,
        // then the face. Moving a call changes what covers what.
        Layer(Ellipse(x, y, c - 44, 226, 38, 20), look.Body.Shade(-0.25f));
        Layer(Ellipse(x, y, c + 44, 226, 38, 20), look.Body.Shade(-0.25f));
        if (look.HasEars)
        {
            Layer(Disc(x, y, c - 62, 56, 30), ink);
            Layer(Disc(x, y, c - 62, 56, 25), look.Accent);
            Layer(Disc(x, y, c + 62, 56, 30), ink);
            Layer(Disc(x, y, c + 62, 56, 25), look.Accent);
        }
        // An ink ellipse under a body ellipse 6 pixels smaller makes the outline; the eyes do the
        // same with 3 pixels.
        Layer(Ellipse(x, y, c, 136, 104, 96), ink);
        Layer(Ellipse(x, y, c, 136, 98, 90), Color.Lerp(look.Body.Shade(0.2f), look.Body.Shade(-0.15f), y / Size));
        Layer(Ellipse(x, y, c, 170, 56, 44), look.Belly);
        foreach (var side in new[] { -1f, 1f })
        {
            Layer(Ellipse(x, y, c + side * 34, 112, 20, 25), ink);
            Layer(Ellipse(x, y, c + side * 34, 112, 17, 22), Color.White);
            // The pupils sit 32 from the middle against the eyes' 34, and 4 pixels lower, so the
            // figure looks slightly inwards and down.
            Layer(Ellipse(x, y, c + side * 32, 116, 9, 12), ink);
            Layer(Ellipse(x, y, c + side * 62, 140, 14, 8), look.Accent.WithAlpha(0.7f));
        }
        Layer(Ellipse(x, y, c, 146, 14, 8), Color.Lerp(ink, Color.FromHex("#C2185B"), 0.45f));
        Layer(Ellipse(x, y, c - 40, 76, 22, 12) * 0.5f, Color.White);
        return pixel;
    }, "figure");

    /// <summary>
    /// 160 by 140 matches the box in CollectionStyle.Lock, whose height is 0.875 of its width. That
    /// box does not preserve the aspect, so other proportions here would come out stretched.
    /// </summary>
    private static Texture DrawLockBody() => Texture.Generate(160, 140, (px, py) =>
    {
        float x = px + 0.5f, y = py + 0.5f;
        var cover = RoundRect(x, y, 80, 70, 74, 64, 22);
        if (cover <= 0f) return Color.Clear;
        var gold = Color.Lerp(Color.FromHex("#FFE07A"), Color.FromHex("#E0A21E"), y / 140f);
        var rim = RoundRect(x, y, 80, 70, 66, 56, 16);
        var face = Color.Lerp(Color.FromHex("#B77A12"), gold, rim);
        // The keyhole joins a disc and a narrow slot below it; the larger coverage wins, so their
        // overlap is not counted twice.
        var hole = MathF.Max(Disc(x, y, 80, 58, 14), RoundRect(x, y, 80, 84, 6, 20, 5));
        return Color.Lerp(face, Color.FromHex("#6B4308"), hole).WithAlpha(cover);
    }, "lock_body");

    private static Texture DrawShackle() => Texture.Generate(120, 110, (px, py) =>
    {
        float x = px + 0.5f, y = py + 0.5f;
        // An upside-down U: a ring's upper half and two legs.
        var ring = y < 60 ? Math.Clamp(11f - MathF.Abs(Vector2.Distance(new(x, y), new(60, 60)) - 42f) + 0.5f, 0f, 1f) : 0f;
        // The legs stand at 60 - 42 and 60 + 42, where the ring's middle line ends, with the same
        // half thickness of 11, so they meet it at y = 60 without a step.
        var legs = y >= 60 ? MathF.Max(Math.Clamp(11f - MathF.Abs(x - 18) + 0.5f, 0f, 1f), Math.Clamp(11f - MathF.Abs(x - 102) + 0.5f, 0f, 1f)) : 0f;
        var cover = MathF.Max(ring, legs);
        return cover <= 0f ? Color.Clear : Color.FromHex("#C9D3DD").Shade(-0.1f * (y / 110f)).WithAlpha(cover);
    }, "lock_shackle");

    /// <summary>
    /// The edge is one pixel wide: for r = 72, a distance of 71.5 gives 1, 72 gives 0.5 and 72.5
    /// gives 0.
    /// </summary>
    private static float Disc(float x, float y, float cx, float cy, float r) => Math.Clamp(r - Vector2.Distance(new(x, y), new(cx, cy)) + 0.5f, 0f, 1f);

    /// <summary>
    /// Takes the distance as a fraction of the radii, then multiplies by the shorter radius to get
    /// pixels. The soft edge is one pixel wide along the short axis and wider along the long one:
    /// radii 38 and 20 give about 1.9 pixels there. Neither radius may be zero.
    /// </summary>
    private static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * MathF.Min(rx, ry) + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// hx and hy are half the width and height, and r is the corner radius, which must not exceed
    /// either. qx and qy tell how far the point lies beyond the inner rectangle left after taking r
    /// off each side; outside is the signed distance to the edge, negative within. On the lock
    /// body's right edge, x = 154 and y = 70, qx is 22, qy is -42 and outside is 0, so the coverage
    /// is 0.5.
    /// </summary>
    private static float RoundRect(float x, float y, float cx, float cy, float hx, float hy, float r)
    {
        var qx = MathF.Abs(x - cx) - hx + r;
        var qy = MathF.Abs(y - cy) - hy + r;
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }
}
