/*
 * Paints country flags from colour functions that answer one question: which colour lies at point
 * u, v. Register files a builder in the catalogue; its first run calls DrawAll, which walks
 * Designs and passes each function to Draw, and Draw samples it across the pixels to make a
 * texture. The functions combine shared shape tests such as Disc, Star and Rows, and longer flags
 * have methods of their own. Codes and DrawAll both follow the order of Designs, so an index into
 * one fits the other. Only the list captured by Register is kept between builds.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// The drawn flags and the object template "CountryFlags" that carries them: bands, crosses, discs and stars in
/// each country's colours, 4:3, with a thin dark rim so white flags stand out on white rows. The pictures are drawn
/// once per catalogue, on the first build of the template.
/// </summary>
public static class CountryFlagArt
{
    public const string TemplateKey = "CountryFlags";

    /// <summary>
    /// Width and Height also set the 4:3 ratio that the shape tests use, so changing one alone
    /// alters the proportions of discs, stars and crosses along with the picture size.
    /// </summary>
    public const int Width = 96;

    public const int Height = 72;

    /// <summary>
    /// Takes a point as fractions of the flag, both between 0 and 1, and returns its colour. Draw
    /// reads only the red, green and blue parts, so a design cannot make a pixel transparent.
    /// </summary>
    private delegate Color Design(float u, float v);

    /// <summary>Every drawn country, in the template's order.</summary>
    public static IReadOnlyList<string> Codes => Array.AsReadOnly(Array.ConvertAll(Designs, d => d.Code));

    private static readonly Color Red = Color.FromHex("#D52B1E");
    private static readonly Color White = Color.FromHex("#FFFFFF");
    private static readonly Color Blue = Color.FromHex("#0A3A8C");
    private static readonly Color Sky = Color.FromHex("#74ACDF");
    private static readonly Color Green = Color.FromHex("#009246");
    private static readonly Color Yellow = Color.FromHex("#FCD116");
    private static readonly Color Black = Color.FromHex("#1B1B1B");
    private static readonly Color Orange = Color.FromHex("#FF9933");

    /// <summary>
    /// Within a design the first matching test wins, so the topmost shape comes first. In "no" the
    /// blue cross of half-width 0.05 is tested before the white one of 0.1; the other way round,
    /// white would cover the blue. Moving an entry moves it in Codes and in the sprite list too.
    /// </summary>
    private static readonly (string Code, Design Draw)[] Designs =
    [
        ("us", UnitedStates),
        ("kr", (u, v) => Disc(u, v, 0.5f, 0.5f, 0.2f) ? (v < 0.5f + (u - 0.5f) * 0.4f ? Red : Blue) : Corners(u, v) ? Black : White),
        ("vn", (u, v) => Star(u, v, 0.5f, 0.5f, 0.24f) ? Yellow : Red),
        ("jp", (u, v) => Disc(u, v, 0.5f, 0.5f, 0.22f) ? Color.FromHex("#BC002D") : White),
        ("in", (u, v) => Ring(u, v, 0.5f, 0.5f, 0.1f, 0.025f) ? Color.FromHex("#000080") : Rows(v, Orange, White, Color.FromHex("#138808"))),
        ("sa", (u, v) => u > 0.22f && u < 0.78f && v > 0.6f && v < 0.66f || u > 0.25f && u < 0.75f && v > 0.3f && v < 0.5f && (int)(u * 30) % 2 == 0 ? White : Color.FromHex("#006C35")),
        ("es", (u, v) => v < 0.25f || v >= 0.75f ? Color.FromHex("#AA151B") : Color.FromHex("#F1BF00")),
        ("pt", (u, v) => Disc(u, v, 0.4f, 0.5f, 0.14f) ? Yellow : u < 0.4f ? Color.FromHex("#006600") : Color.FromHex("#FF0000")),
        ("tr", (u, v) => Disc(u, v, 0.38f, 0.5f, 0.25f) && !Disc(u, v, 0.43f, 0.5f, 0.2f) || Star(u, v, 0.62f, 0.5f, 0.1f) ? White : Color.FromHex("#E30A17")),
        ("pl", (u, v) => v < 0.5f ? White : Color.FromHex("#DC143C")),
        ("th", (u, v) => v < 1 / 6f || v >= 5 / 6f ? Color.FromHex("#A51931") : v < 2 / 6f || v >= 4 / 6f ? White : Color.FromHex("#2D2A4A")),
        ("ru", (u, v) => Rows(v, White, Color.FromHex("#0039A6"), Red)),
        ("de", (u, v) => Rows(v, Black, Color.FromHex("#DD0000"), Color.FromHex("#FFCE00"))),
        ("fr", (u, v) => Columns(u, Color.FromHex("#0055A4"), White, Color.FromHex("#EF4135"))),
        ("it", (u, v) => Columns(u, Green, White, Color.FromHex("#CE2B37"))),
        ("gb", UnitedKingdom),
        ("ca", (u, v) => u < 0.25f || u >= 0.75f || Star(u, v, 0.5f, 0.52f, 0.2f) ? Red : White),
        ("br", Brazil),
        ("mx", (u, v) => Disc(u, v, 0.5f, 0.5f, 0.1f) ? Color.FromHex("#8C5A2B") : Columns(u, Color.FromHex("#006847"), White, Color.FromHex("#CE1126"))),
        ("ar", (u, v) => Disc(u, v, 0.5f, 0.5f, 0.09f) ? Color.FromHex("#F6B40E") : Rows(v, Sky, White, Sky)),
        ("cn", (u, v) => Star(u, v, 0.18f, 0.28f, 0.13f) || Star(u, v, 0.36f, 0.12f, 0.04f) || Star(u, v, 0.42f, 0.26f, 0.04f) ? Color.FromHex("#FFDE00") : Color.FromHex("#DE2910")),
        ("id", (u, v) => v < 0.5f ? Red : White),
        ("ph", (u, v) => Hoist(u, v, 0.45f) ? (Star(u, v, 0.15f, 0.5f, 0.08f) ? Yellow : White) : v < 0.5f ? Color.FromHex("#0038A8") : Color.FromHex("#CE1126")),
        ("ua", (u, v) => v < 0.5f ? Color.FromHex("#0057B7") : Color.FromHex("#FFD700")),
        ("nl", (u, v) => Rows(v, Color.FromHex("#AE1C28"), White, Color.FromHex("#21468B"))),
        ("be", (u, v) => Columns(u, Black, Color.FromHex("#FDDA24"), Color.FromHex("#EF3340"))),
        ("se", (u, v) => NordicCross(u, v, 0.08f) ? Color.FromHex("#FECC00") : Color.FromHex("#006AA7")),
        ("no", (u, v) => NordicCross(u, v, 0.05f) ? Color.FromHex("#00205B") : NordicCross(u, v, 0.1f) ? White : Color.FromHex("#BA0C2F")),
        ("dk", (u, v) => NordicCross(u, v, 0.07f) ? White : Color.FromHex("#C8102E")),
        ("fi", (u, v) => NordicCross(u, v, 0.1f) ? Color.FromHex("#003580") : White),
        ("ch", (u, v) => MathF.Abs(u - 0.5f) < 0.06f && MathF.Abs(v - 0.5f) < 0.3f || MathF.Abs(v - 0.5f) < 0.08f && MathF.Abs(u - 0.5f) < 0.22f ? White : Red),
        ("at", (u, v) => Rows(v, Color.FromHex("#ED2939"), White, Color.FromHex("#ED2939"))),
        ("ie", (u, v) => Columns(u, Color.FromHex("#169B62"), White, Color.FromHex("#FF883E"))),
        ("ro", (u, v) => Columns(u, Color.FromHex("#002B7F"), Color.FromHex("#FCD116"), Color.FromHex("#CE1126"))),
        ("hu", (u, v) => Rows(v, Color.FromHex("#CD2A3E"), White, Color.FromHex("#436F4D"))),
        ("cz", (u, v) => Hoist(u, v, 0.5f) ? Color.FromHex("#11457E") : v < 0.5f ? White : Color.FromHex("#D7141A")),
        ("gr", Greece),
        ("ng", (u, v) => Columns(u, Color.FromHex("#008751"), White, Color.FromHex("#008751"))),
        ("eg", (u, v) => Disc(u, v, 0.5f, 0.5f, 0.07f) ? Color.FromHex("#C09300") : Rows(v, Color.FromHex("#CE1126"), White, Black)),
        ("bd", (u, v) => Disc(u, v, 0.45f, 0.5f, 0.22f) ? Color.FromHex("#F42A41") : Color.FromHex("#006A4E")),
        ("co", (u, v) => v < 0.5f ? Yellow : v < 0.75f ? Color.FromHex("#003893") : Color.FromHex("#CE1126")),
        ("pe", (u, v) => Columns(u, Color.FromHex("#D91023"), White, Color.FromHex("#D91023"))),
        ("my", (u, v) => u < 0.5f && v < 0.57f ? (Disc(u, v, 0.2f, 0.28f, 0.14f) && !Disc(u, v, 0.24f, 0.28f, 0.12f) || Star(u, v, 0.36f, 0.28f, 0.08f) ? Yellow : Color.FromHex("#010066")) : (int)(v * 14) % 2 == 0 ? Color.FromHex("#CC0001") : White),
        ("ee", (u, v) => Rows(v, Color.FromHex("#0072CE"), Black, White)),
        ("lt", (u, v) => Rows(v, Color.FromHex("#FDB913"), Color.FromHex("#006A44"), Color.FromHex("#C1272D"))),
        ("bg", (u, v) => Rows(v, White, Color.FromHex("#00966E"), Color.FromHex("#D62612"))),
        ("il", (u, v) => v > 0.12f && v < 0.24f || v > 0.76f && v < 0.88f || Ring(u, v, 0.5f, 0.5f, 0.16f, 0.025f) ? Color.FromHex("#0038B8") : White),
        ("au", Australia),
    ];

    /// <summary>Files the flags' template under <see cref="TemplateKey"/> where nothing else filed one.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        if (catalog.Contains(TemplateKey)) return;
        // Captured by the builder below, so the drawn sprites live as long as the builder does,
        // and nothing is drawn until the first build.
        List<Sprite>? sprites = null;
        catalog.RegisterTemplate(TemplateKey, () =>
        {
            sprites ??= DrawAll();
            var go = new GameObject(TemplateKey);
            var flags = go.AddComponent<CountryFlags>();
            // Each object gets its own list, so adding or removing entries on one leaves the kept
            // list alone; the sprites inside are shared by all of them.
            flags.listFlagSpite = new List<Sprite>(sprites);
            return go;
        });
    }

    /// <summary>Every flag, drawn afresh.</summary>
    public static List<Sprite> DrawAll()
    {
        var sprites = new List<Sprite>(Designs.Length);
        // The sprite's name is the country code, which lets a flag be told apart without its
        // index.
        foreach (var (code, draw) in Designs) sprites.Add(new Sprite(Draw(code, draw), name: code));
        return sprites;
    }

    private static Texture Draw(string code, Design design) => Texture.Generate(Width, Height, (x, y) =>
    {
        // A darker rim of one pixel, and four samples a pixel so the shapes' edges are smooth.
        if (x == 0 || y == 0 || x == Width - 1 || y == Height - 1) return new Color(0, 0, 0, 0.35f);
        float r = 0, g = 0, b = 0;
        for (var s = 0; s < 4; s++)
        {
            // The low bit of s picks the left or right sample and the high bit the upper or lower
            // one, at a quarter and three quarters of the pixel. For x = 48, y = 36 and s = 3 the
            // point is 48.75 / 96 = 0.508 by 36.75 / 72 = 0.510.
            var c = design((x + 0.25f + 0.5f * (s & 1)) / Width, (y + 0.25f + 0.5f * (s >> 1)) / Height);
            r += c.R;
            g += c.G;
            b += c.B;
        }
        // The mean of the four samples blends an edge: two red and two white samples give the
        // colour halfway between them.
        return new Color(r / 4, g / 4, b / 4, 1f);
    }, "flag_" + code);

    /// <summary>
    /// A value on a border belongs to the band after it. At 72 pixels high each band is 24 rows, so
    /// the borders fall between pixels and stay sharp.
    /// </summary>
    private static Color Rows(float v, Color top, Color middle, Color bottom) => v < 1 / 3f ? top : v < 2 / 3f ? middle : bottom;

    private static Color Columns(float u, Color left, Color middle, Color right) => u < 1 / 3f ? left : u < 2 / 3f ? middle : right;

    // u runs along the flag's width, v down its height; shapes are measured in heights so they stay round at 4:3.
    private static bool Disc(float u, float v, float cu, float cv, float radius)
    {
        // The multiplication comes first to keep this in floating point; Width / Height alone is
        // an integer division and gives 1. A radius of 0.2 is 14.4 pixels both ways.
        var dx = (u - cu) * Width / Height;
        var dy = v - cv;
        return dx * dx + dy * dy < radius * radius;
    }

    /// <summary>
    /// The thickness is added on both sides, so the line is twice as wide: 0.1 with 0.025 covers
    /// 0.075 to 0.125. It must stay below the radius, because Disc squares what it gets and a
    /// negative inner radius would still cut a hole.
    /// </summary>
    private static bool Ring(float u, float v, float cu, float cv, float radius, float thickness) =>
        Disc(u, v, cu, cv, radius + thickness) && !Disc(u, v, cu, cv, radius - thickness);

    // A five-pointed star of outer radius r, point up: inside the ten-cornered outline of points and notches.
    private static bool Star(float u, float v, float cu, float cv, float r)
    {
        var x = (u - cu) * Width / Height;
        // Flipped, since v grows downwards while the corners are laid out with y upwards.
        var y = cv - v;
        // No corner lies beyond r, so points outside that circle skip the edge walk.
        if (x * x + y * y >= r * r) return false;
        var inside = false;
        // j trails i by one and starts at 9, which closes the outline with the edge from the last
        // corner to the first.
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var (xi, yi) = Corner(i, r);
            var (xj, yj) = Corner(j, r);
            // Counts the edges that cross the point's height to its right; an odd count means
            // inside. The first test passes only when the two ends lie on different sides of that
            // height, so yj - yi is never zero in the division.
            if (yi > y != yj > y && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    private static (float X, float Y) Corner(int i, float r)
    {
        // Even corners are points, odd ones notches. With 0.382 the edges of opposite points line
        // up: notch 1 lies at height 0.382r × cos 36° = 0.309r, the same as point 2 at r × cos
        // 72°.
        var radius = i % 2 == 0 ? r : r * 0.382f;
        var angle = i * MathF.PI / 5f;
        return (radius * MathF.Sin(angle), radius * MathF.Cos(angle));
    }

    /// <summary>
    /// A triangle on the whole left edge with its tip at mid-height. The ratio stands on both sides
    /// and cancels, so depth is a fraction of the width, not of the height: with 0.45 it reaches u
    /// = 0.45 at v = 0.5 and 0.225 at v = 0.25.
    /// </summary>
    private static bool Hoist(float u, float v, float depth) => u * Width / Height < depth * (1f - MathF.Abs(v - 0.5f) * 2f) * (Width / (float)Height);

    private static bool Corners(float u, float v)
    {
        // Distances to the nearest edges fold the flag into one quarter, so a single test marks
        // all four corners as mirror images.
        var du = MathF.Min(u, 1 - u);
        var dv = MathF.Min(v, 1 - v);
        // Slanted stripes inside a small box, each 0.025 of du + dv wide. At du = 0.15, dv = 0.16
        // gives 12.4, an even stripe that is drawn; dv = 0.18 gives 13.2, an odd one that is not.
        return du > 0.1f && du < 0.2f && dv > 0.12f && dv < 0.25f && (int)((du + dv) * 40) % 2 == 0;
    }

    /// <summary>
    /// The upright arm is centred a quarter of the height left of the middle, at u = 0.3125. As
    /// half is measured in heights, both arms are equally thick: 0.08 makes each 11.5 pixels wide.
    /// </summary>
    private static bool NordicCross(float u, float v, float half) =>
        MathF.Abs(v - 0.5f) < half || MathF.Abs(u * Width / Height - 0.5f * Width / Height + 0.25f) < half;

    private static Color UnitedStates(float u, float v)
    {
        if (u < 0.4f && v < 7 / 13f)
        {
            // Splits the canton into 6 by 5 cells; the fractional parts below then give the offset
            // from the cell's centre, so one dot test repeats 30 times.
            var su = u / 0.4f * 6f;
            var sv = v / (7 / 13f) * 5f;
            var fu = su - MathF.Floor(su) - 0.5f;
            var fv = sv - MathF.Floor(sv) - 0.5f;
            return fu * fu + fv * fv < 0.06f ? White : Color.FromHex("#3C3B6E");
        }
        // Thirteen stripes numbered from 0, even ones red, so the top and bottom are both red. The
        // canton covers stripes 0 to 6, and the white stripe 7 runs below it.
        return (int)(v * 13) % 2 == 0 ? Color.FromHex("#B22234") : White;
    }

    private static Color UnitedKingdom(float u, float v)
    {
        var red = Color.FromHex("#C8102E");
        var x = (u - 0.5f) * Width / Height;
        var y = v - 0.5f;
        // The tests run from the top layer down: upright cross, its white border, diagonals, their
        // border, then the field. Reordering them would let a border hide its own cross.
        if (MathF.Abs(x) < 0.07f || MathF.Abs(y) < 0.07f) return red;
        if (MathF.Abs(x) < 0.12f || MathF.Abs(y) < 0.12f) return White;
        // The slope that leads through the corners, 0.5 / 0.667 = 0.75.
        var slope = 0.5f / (0.5f * Width / Height);
        // Measured vertically, not square to the diagonal, so a limit of 0.08 is a true distance
        // of 0.08 / 1.25 = 0.064.
        var d1 = MathF.Abs(y - x * slope);
        var d2 = MathF.Abs(y + x * slope);
        if (d1 < 0.035f && x * y > 0 || d2 < 0.035f && x * y < 0) return red;
        if (d1 < 0.08f || d2 < 0.08f) return White;
        return Color.FromHex("#012169");
    }

    private static Color Brazil(float u, float v)
    {
        // The disc covers the rhombus, so it is decided first. Its white band tilts down to the
        // right: its centre is at v = 0.5 in the middle and 0.53 at u = 0.6.
        if (Disc(u, v, 0.5f, 0.5f, 0.18f)) return MathF.Abs(v - 0.5f - (u - 0.5f) * 0.3f) < 0.025f ? White : Color.FromHex("#002776");
        // The two shares add up to 1 on the rhombus's edge, which reaches 0.42 of the width and
        // 0.4 of the height from the centre.
        return MathF.Abs(u - 0.5f) / 0.42f + MathF.Abs(v - 0.5f) / 0.4f < 1f ? Color.FromHex("#FEDF00") : Color.FromHex("#009C3B");
    }

    private static Color Greece(float u, float v)
    {
        var blue = Color.FromHex("#0D5EAF");
        // The canton is five of the nine stripes tall. The cross's level arm is centred at 5/18
        // and spans 2/9 to 3/9, exactly one stripe.
        if (u < 0.37f && v < 5 / 9f) return MathF.Abs(v - 5 / 18f) < 1 / 18f || MathF.Abs(u - 0.185f) < 0.055f ? White : blue;
        return (int)(v * 9) % 2 == 0 ? blue : White;
    }

    private static Color Australia(float u, float v)
    {
        // Doubling both coordinates stretches the top-left quarter over a whole flag, so 0.25,
        // 0.25 reads the centre of the borrowed design.
        if (u < 0.5f && v < 0.5f) return UnitedKingdom(u * 2f, v * 2f);
        return Star(u, v, 0.25f, 0.75f, 0.12f) || Star(u, v, 0.75f, 0.2f, 0.06f) || Star(u, v, 0.63f, 0.45f, 0.06f)
            || Star(u, v, 0.87f, 0.4f, 0.06f) || Star(u, v, 0.75f, 0.8f, 0.06f) ? White : Color.FromHex("#012169");
    }
}
