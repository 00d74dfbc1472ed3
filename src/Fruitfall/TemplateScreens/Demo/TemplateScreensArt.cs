/*
 * Draws placeholder pictures from formulas, pixel by pixel, and files them in the asset catalog as
 * sprites. Register walks three tables and hands each key with a drawing function to TryRegister,
 * which skips keys the catalog already has. The drawing runs when the catalog calls the filed
 * function, not during Register. Fruits, Card and Badge work out a cover from 0 to 1 for each
 * pixel and use it as alpha, which gives edges one pixel soft.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>
/// The drawn pictures the template's collection screens name through the item and category tables, filed only where
/// nothing else filed them: fruit-skin thumbnails (three fruits of the skin's colours), background swatches (a
/// gradient card) and category icons (a badge with a simple shape).
/// </summary>
public static class TemplateScreensArt
{
    /// <summary>
    /// The fruits and the badge shapes use fixed pixel measures made for 128, so a new Size would
    /// not scale them; only the card's rectangle follows it.
    /// </summary>
    public const int Size = 128;

    private static readonly (string Key, Color A, Color B, Color C)[] Skins =
    [
        ("thumb_item_fruit_1", Color.FromHex("#F2574F"), Color.FromHex("#FFB13B"), Color.FromHex("#8FD27A")),
        ("thumb_item_fruit_2", Color.FromHex("#FF8FB1"), Color.FromHex("#B98CF0"), Color.FromHex("#FFE58A")),
        ("thumb_item_fruit_3", Color.FromHex("#3B5BDB"), Color.FromHex("#9C6CF0"), Color.FromHex("#7DD3F7")),
    ];

    private static readonly (string Key, Color Top, Color Bottom)[] Backgrounds =
    [
        ("background_1", Color.FromHex("#BFE6FF"), Color.FromHex("#8FD27A")),
        ("background_2", Color.FromHex("#A8DDF7"), Color.FromHex("#3B8ED8")),
        ("background_3", Color.FromHex("#FFC3D8"), Color.FromHex("#FFE6C7")),
        ("background_4", Color.FromHex("#1D2457"), Color.FromHex("#4B3C86")),
    ];

    /// <summary>
    /// Points picks the shape in Badge and is not always a count of corners.
    /// </summary>
    private static readonly (string Key, Color Colour, int Points)[] Categories =
    [
        ("icon_category_item", Color.FromHex("#F2574F"), 0),
        ("icon_category_background", Color.FromHex("#46B3F0"), 4),
        ("icon_category_character", Color.FromHex("#F2A65A"), 1),
        ("icon_category_booster", Color.FromHex("#9C6CF0"), 5),
    ];

    /// <summary>
    /// Call it after the real pictures are filed, since a key already present keeps its picture.
    /// The loop variables are new in each round, so each drawing function keeps its own row.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var (key, a, b, c) in Skins) TryRegister(catalog, key, () => Fruits(key, a, b, c));
        foreach (var (key, top, bottom) in Backgrounds) TryRegister(catalog, key, () => Card(key, top, bottom));
        foreach (var (key, colour, points) in Categories) TryRegister(catalog, key, () => Badge(key, colour, points));
    }

    private static void TryRegister(AssetCatalog catalog, string key, Func<Texture> draw)
    {
        if (catalog.Contains(key)) return;
        catalog.Register(key, () => new Sprite(draw(), name: key));
    }

    // Three fruits of the skin's colours in a little heap, each with a white shine.
    private static Texture Fruits(string name, Color a, Color b, Color c)
    {
        (float X, float Y, float R, Color Colour)[] fruits = [(44, 78, 30, a), (86, 80, 28, b), (64, 42, 32, c)];
        // Fruits are painted in array order, so the third lies over the first two. Half a pixel is
        // added to sample at pixel centres.
        return Texture.Generate(Size, Size, (px, py) =>
        {
            float x = px + 0.5f, y = py + 0.5f;
            var pixel = Color.Clear;
            foreach (var (fx, fy, r, colour) in fruits)
            {
                var d = MathF.Sqrt((x - fx) * (x - fx) + (y - fy) * (y - fy));
                // With a radius of 30, cover is 1 up to a distance of 29.5, 0.5 at 30 and 0 from
                // 30.5.
                var cover = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (cover <= 0f) continue;
                var shade = Color.Lerp(colour.Shade(0.2f), colour.Shade(-0.2f), (y - fy + r) / (2 * r));
                // The dark rim fades in over one pixel: for radius 30 it starts at 26 and is full
                // from 27 outwards.
                var rim = Math.Clamp(d - (r - 4), 0f, 1f);
                var body = Color.Lerp(shade, colour.Shade(-0.45f), rim);
                var shine = MathF.Sqrt((x - fx + r * 0.35f) * (x - fx + r * 0.35f) + (y - fy + r * 0.35f) * (y - fy + r * 0.35f)) < r * 0.22f;
                if (shine) body = Color.Lerp(body, Color.White, 0.7f);
                // Taking the larger alpha keeps a soft edge from making a hole: cover 0.5 over a
                // solid fruit leaves alpha 1.
                pixel = Color.Lerp(pixel, body, cover).WithAlpha(Math.Max(pixel.A, cover));
            }
            return pixel;
        }, name);
    }

    // A rounded card with the background's sky and ground.
    private static Texture Card(string name, Color top, Color bottom) =>
        Texture.Generate(Size, Size, (px, py) =>
        {
            float x = px + 0.5f, y = py + 0.5f;
            var cover = RoundedCover(x, y, 8, 8, Size - 16, Size - 16, 22);
            if (cover <= 0f) return Color.Clear;
            // The inner rectangle is inset by 6 and its radius is 6 smaller, so both corners share
            // a centre at 30 and the white border is equally wide all round.
            var edge = RoundedCover(x, y, 14, 14, Size - 28, Size - 28, 16);
            var fill = Color.Lerp(top, bottom, y / Size);
            return Color.Lerp(Color.White, fill, edge).WithAlpha(cover);
        }, name);

    // A coloured disc with a white shape: a circle (0), a heart-like drop (1), a square (4) or a star (5).
    private static Texture Badge(string name, Color colour, int points) =>
        Texture.Generate(Size, Size, (px, py) =>
        {
            float x = px + 0.5f - Size / 2f, y = py + 0.5f - Size / 2f;
            var d = MathF.Sqrt(x * x + y * y);
            var cover = Math.Clamp(58 - d + 0.5f, 0f, 1f);
            if (cover <= 0f) return Color.Clear;
            var body = Color.Lerp(colour.Shade(0.2f), colour.Shade(-0.2f), (y + 58) / 116);
            // The square uses the larger of the two axis distances, so 26 is half its side. The
            // last case joins circles of radius 26 and 14 whose centres are 30 apart; they
            // overlap, so their sum can reach 2 and is clamped below.
            var mark = points switch
            {
                0 => Math.Clamp(28 - d + 0.5f, 0f, 1f),
                4 => Math.Clamp(26 - Math.Max(Math.Abs(x), Math.Abs(y)) + 0.5f, 0f, 1f),
                5 => Math.Clamp(StarRadius(x, y, 34, 15) - d + 0.5f, 0f, 1f),
                _ => Math.Clamp(26 - MathF.Sqrt(x * x + (y - 6) * (y - 6)) + 0.5f, 0f, 1f) + Math.Clamp(14 - MathF.Sqrt(x * x + (y + 24) * (y + 24)) + 0.5f, 0f, 1f),
            };
            return Color.Lerp(body, Color.White, Math.Clamp(mark, 0f, 1f)).WithAlpha(cover);
        }, name);

    /// <summary>
    /// The star's edge distance in the direction of (x, y): outer at a tip, inner halfway between
    /// tips, linear in angle. The quarter turn puts a tip at the top, where y is negative.
    /// </summary>
    private static float StarRadius(float x, float y, float outer, float inner)
    {
        var angle = MathF.Atan2(y, x) + MathF.PI / 2f;
        var sector = MathF.PI * 2f / 5f;
        // The remainder of a negative angle is negative in C#, hence the second one. For -18
        // degrees in a 72 degree sector: 54, then 0.75, then t = 0.5, so radii 34 and 15 give
        // 24.5.
        var t = MathF.Abs(((angle % sector) + sector) % sector / sector - 0.5f) * 2f;
        return inner + (outer - inner) * t;
    }

    /// <summary>
    /// Measures how far the point lies outside the core left after taking r off each side; dx and
    /// dy are 0 within it. For left 8 and r 22, midway down the side, x = 8.5 gives 1 and x = 7.5
    /// gives 0. Keep r within half of w and h.
    /// </summary>
    private static float RoundedCover(float x, float y, float left, float top, float w, float h, float r)
    {
        var dx = Math.Max(Math.Max(left + r - x, x - (left + w - r)), 0f);
        var dy = Math.Max(Math.Max(top + r - y, y - (top + h - r)), 0f);
        return Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
    }
}
