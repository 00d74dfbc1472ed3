/*
 * Draws placeholder-free icons by arithmetic instead of loading them. Register walks the key
 * tables and hands the catalogue a drawing function for each key it lacks; that function calls
 * Draw, which colours a square texture pixel by pixel. A Glyph value picks both the outline of the
 * icon and the mark painted on it. The shape helpers at the end all return coverage from 0
 * (outside) to 1 (inside) with a soft edge between, so MathF.Max joins shapes and the result
 * serves directly as alpha or blend weight. Coordinates are pixels with y growing downwards.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Screens.Common;

/// <summary>
/// The drawn icons of the run's screens, filed in the asset catalogue under the keys the tables name and only where
/// nothing else filed them: booster thumbnails, combo badges, level medals, currency and shard icons and character
/// portraits. Each is a shaded disc or gem with a simple glyph, drawn once on first use.
/// </summary>
public static class RunScreensArt
{
    /// <summary>
    /// The side of the square texture in pixels. Shape sizes in Draw and GlyphCoverage are fixed
    /// pixel offsets from the centre, so a larger value adds empty border rather than scaling the
    /// icons.
    /// </summary>
    public const int IconSize = 128;

    /// <summary>The level-up butterfly's picture.</summary>
    public const string ButterflyKey = "ui_butterfly";

    /// <summary>The close buttons' cross.</summary>
    public const string CrossKey = "ui_cross";

    /// <summary>
    /// Register cuts the booster's name out of these keys to build the shard keys, so each must
    /// start with "booster_", end with "_thumb" and have at least one letter between.
    /// </summary>
    private static readonly (string Key, Color Back, Glyph Glyph)[] Boosters =
    [
        ("booster_knife_thumb", Color.FromHex("#4FA3F7"), Glyph.Knife),
        ("booster_bomb_thumb", Color.FromHex("#F2574F"), Glyph.Bomb),
        ("booster_rainbow_thumb", Color.FromHex("#7DD3F7"), Glyph.Rainbow),
        ("booster_shake_thumb", Color.FromHex("#5CC25A"), Glyph.Shake),
        ("booster_firework_thumb", Color.FromHex("#9C6CF0"), Glyph.Star),
        ("booster_lightning_thumb", Color.FromHex("#3B5BDB"), Glyph.Bolt),
    ];

    private static readonly (string Key, Color Colour)[] Medals =
    [
        ("medal_bronze", Color.FromHex("#D08B4C")),
        ("medal_silver", Color.FromHex("#C3CCD6")),
        ("medal_gold", Color.FromHex("#FFC83D")),
        ("medal_platinum", Color.FromHex("#9FE3E0")),
        ("medal_diamond", Color.FromHex("#8FC7FF")),
    ];

    /// <summary>
    /// Each id yields two icons in the same colour: "fox" gives character_fox_thumb and
    /// icon_shard_character_fox.
    /// </summary>
    private static readonly (string Id, Color Colour)[] Characters =
    [
        ("monkey", Color.FromHex("#A0693F")), ("fish", Color.FromHex("#4FA3F7")), ("cat", Color.FromHex("#F2A65A")),
        ("panda", Color.FromHex("#F4F4F4")), ("fox", Color.FromHex("#F07B3F")), ("owl", Color.FromHex("#8D6E63")),
    ];

    /// <summary>
    /// Selects the outline in Draw and the mark in GlyphCoverage. A value without an outline of its
    /// own gets the round disc; one without a mark stays plain.
    /// </summary>
    private enum Glyph
    {
        Knife,
        Bomb,
        Rainbow,
        Shake,
        Star,
        Bolt,
        Coin,
        Ticket,
        Gem,
        Face,
        Medal,
        BigStar,
        Butterfly,
        Cross,
    }

    /// <summary>Files every icon the catalogue does not have yet.</summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var (key, back, glyph) in Boosters) TryRegister(catalog, key, back, glyph);
        // The colour runs from orange to red over the first five combos and then stays: combo 1
        // blends at 0, combo 3 at 0.5, combo 5 at 1, and Math.Min holds 6 to 8 at 1.
        for (var combo = 1; combo <= 8; combo++)
            TryRegister(catalog, "combo_icon_" + combo, Color.Lerp(Color.FromHex("#FFB13B"), Color.FromHex("#F0524F"), Math.Min(1f, (combo - 1) / 4f)), Glyph.Star);
        foreach (var (key, colour) in Medals) TryRegister(catalog, key, colour, Glyph.Medal);
        TryRegister(catalog, CrossKey, Color.White, Glyph.Cross);
        TryRegister(catalog, ButterflyKey, Color.FromHex("#FF7BAC"), Glyph.Butterfly);
        TryRegister(catalog, "icon_star_on", Color.FromHex("#FFC83D"), Glyph.BigStar);
        TryRegister(catalog, "icon_star_off", Color.FromHex("#E3D3BE"), Glyph.BigStar);
        TryRegister(catalog, "icon_coin", Color.FromHex("#FFC83D"), Glyph.Coin);
        TryRegister(catalog, "icon_ads_ticket", Color.FromHex("#FF6FA5"), Glyph.Ticket);
        TryRegister(catalog, "icon_shard_random", Color.FromHex("#B0BEC5"), Glyph.Gem);
        foreach (var (id, colour) in Characters)
        {
            TryRegister(catalog, "character_" + id + "_thumb", colour, Glyph.Face);
            TryRegister(catalog, "icon_shard_character_" + id, colour, Glyph.Gem);
        }
        foreach (var (key, back, _) in Boosters)
        {
            // The slice drops the prefix and suffix, and the next line raises the first letter:
            // "booster_knife_thumb" becomes "knife" and then "icon_shard_KnifeMove".
            var booster = key["booster_".Length..^"_thumb".Length];
            TryRegister(catalog, "icon_shard_" + char.ToUpperInvariant(booster[0]) + booster[1..] + "Move", back, Glyph.Gem);
        }
    }

    private static void TryRegister(AssetCatalog catalog, string key, Color colour, Glyph glyph)
    {
        // Art already filed under the key wins, so anything meant to take precedence has to be in
        // the catalogue before Register runs.
        if (catalog.Contains(key)) return;
        catalog.Register(key, () => new Sprite(Draw(key, colour, glyph), name: key));
    }

    private static Texture Draw(string name, Color colour, Glyph glyph)
    {
        const float c = IconSize / 2f;
        // The cast on the first arm gives the whole switch its delegate type, as the other lambdas
        // have none to infer.
        var body = glyph switch
        {
            Glyph.Ticket => (Func<float, float, float>)((x, y) => RoundRect(x, y, c, c, 56, 38, 14)),
            Glyph.Gem => (x, y) => Gem(x, y, c, c, 54),
            Glyph.BigStar => (x, y) => Star(x, y, c, c + 4, 62, 28),
            Glyph.Cross => (x, y) => MathF.Max(Capsule(x, y, new(c - 40, c - 40), new(c + 40, c + 40), 26), Capsule(x, y, new(c - 40, c + 40), new(c + 40, c - 40), 26)),
            Glyph.Butterfly => (x, y) => MathF.Max(MathF.Max(Ellipse(x, y, c - 28, c - 20, 30, 26), Ellipse(x, y, c + 28, c - 20, 30, 26)),
                MathF.Max(MathF.Max(Ellipse(x, y, c - 22, c + 26, 20, 18), Ellipse(x, y, c + 22, c + 26, 20, 18)), Capsule(x, y, new(c, c - 36), new(c, c + 40), 12))),
            _ => (x, y) => Disc(x, y, c, c, 58),
        };
        return Texture.Generate(IconSize, IconSize, (px, py) =>
        {
            // Samples the middle of the pixel, which keeps shapes centred on c symmetrical.
            float x = px + 0.5f, y = py + 0.5f;
            var cover = body(x, y);
            if (cover <= 0f) return Color.Clear;
            // Lighter at the top, darker below, with a white rim: reads as a raised badge.
            var shade = Color.Lerp(colour.Shade(0.25f), colour.Shade(-0.2f), y / IconSize);
            // Well inside the shape both terms are 1 and the rim is 0; near the edge a sample
            // falls outside, so the difference rises towards 1.
            var rim = body(x, y) - Inset(body, x, y);
            var pixel = Color.Lerp(shade, Color.White, Math.Clamp(rim, 0f, 1f) * 0.85f);
            var mark = GlyphCoverage(glyph, x, y, c);
            if (mark > 0f) pixel = Color.Lerp(pixel, GlyphColour(glyph, colour, x, y, c), mark);
            var gloss = Ellipse(x, y, c - 14, c - 30, 30, 14);
            // The cross is flat white: the shade, rim and gloss worked out above are dropped, and
            // so is the colour passed in.
            if (glyph == Glyph.Cross) return Color.White.WithAlpha(cover);
            if (gloss > 0f && glyph != Glyph.Ticket) pixel = Color.Lerp(pixel, Color.White, gloss * 0.28f);
            // The outline's coverage becomes the alpha, so a mark reaching past the body is cut
            // off with it.
            return pixel.WithAlpha(cover);
        }, name);
    }

    private static float Inset(Func<float, float, float> body, float x, float y) =>
        // The rim is the band where the body ends within five pixels in any direction.
        MathF.Min(MathF.Min(body(x + 5, y), body(x - 5, y)), MathF.Min(body(x, y + 5), body(x, y - 5)));

    /// <summary>
    /// Asked only where GlyphCoverage is above zero, so glyphs without a mark never use the white
    /// default.
    /// </summary>
    private static Color GlyphColour(Glyph glyph, Color colour, float x, float y, float c) => glyph switch
    {
        Glyph.Bomb => Color.FromHex("#2D2D3A"),
        Glyph.Rainbow => RainbowBand(x, y, c),
        Glyph.Bolt => Color.FromHex("#FFE14D"),
        Glyph.Coin => colour.Shade(-0.25f),
        Glyph.Face => Color.FromHex("#3A2A20"),
        Glyph.Medal => colour.Shade(-0.3f),
        Glyph.Butterfly => Color.FromHex("#5B3A29"),
        _ => Color.White,
    };

    private static float GlyphCoverage(Glyph glyph, float x, float y, float c)
    {
        switch (glyph)
        {
            case Glyph.Knife:
                return MathF.Max(Capsule(x, y, new(c - 24, c + 24), new(c + 22, c - 22), 18), Capsule(x, y, new(c - 34, c + 34), new(c - 22, c + 22), 14) * 0.8f);
            case Glyph.Bomb:
                return MathF.Max(Disc(x, y, c, c + 6, 30), Capsule(x, y, new(c + 16, c - 20), new(c + 26, c - 32), 8));
            case Glyph.Rainbow:
                // The ring spans 22 to 46 pixels from its centre, and only the half above that
                // centre is kept.
                return Arc(x, y, c, c + 18, 34, 24) * (y < c + 18 ? 1f : 0f);
            case Glyph.Shake:
                var wave = 0f;
                for (var i = -1; i <= 1; i++)
                    wave = MathF.Max(wave, Math.Clamp(6f - MathF.Abs(y - (c + i * 22) - 6f * MathF.Sin((x - c) / 9f)) + 0.5f, 0f, 1f) * (MathF.Abs(x - c) < 36 ? 1f : 0f));
                return wave;
            case Glyph.Star:
                return Star(x, y, c, c + 2, 40, 18);
            case Glyph.Bolt:
                return MathF.Max(MathF.Max(Capsule(x, y, new(c + 12, c - 38), new(c - 12, c + 4), 16), Capsule(x, y, new(c - 12, c + 4), new(c + 12, c - 2), 16)),
                    Capsule(x, y, new(c + 12, c - 2), new(c - 10, c + 40), 16));
            case Glyph.Coin:
                // Adding is enough here: the bar ends about 24 pixels from the centre and the ring
                // starts at about 34, so the sum stays within 1.
                return Arc(x, y, c, c, 38, 7) + Capsule(x, y, new(c, c - 18), new(c, c + 18), 12);
            case Glyph.Ticket:
                return Dashes(x, y, c);
            case Glyph.Face:
                // Two eyes, and the part of a ring below c + 12, which leaves a smile.
                return MathF.Max(MathF.Max(Disc(x, y, c - 20, c - 6, 8), Disc(x, y, c + 20, c - 6, 8)), Arc(x, y, c, c + 6, 20, 6) * (y > c + 12 ? 1f : 0f));
            case Glyph.Butterfly:
                // The same capsule as the torso in Draw's outline, so the dark colour covers
                // exactly the body between the wings.
                return Capsule(x, y, new(c, c - 36), new(c, c + 40), 12);
            case Glyph.Medal:
                return MathF.Max(Arc(x, y, c, c, 40, 6), Star(x, y, c, c + 2, 24, 11));
            default:
                return 0f;
        }
    }

    /// <summary>
    /// A broken vertical line in the middle of the ticket. With c at 64 the tests leave dashes at y
    /// 40 to 50, 60 to 70 and 80 to 90, with hard edges.
    /// </summary>
    private static float Dashes(float x, float y, float c) =>
        MathF.Abs(x - c) < 3.5f && ((int)(y / 10) % 2 == 0) && MathF.Abs(y - c) < 30 ? 1f : 0f;

    private static Color RainbowBand(float x, float y, float c)
    {
        var d = Vector2.Distance(new(x, y), new(c, c + 18));
        // Splits the ring drawn by GlyphCoverage into four bands of 6 pixels, from blue inside to
        // red outside; the centre must match the one used there.
        return d < 28 ? Color.FromHex("#4FA3F7") : d < 34 ? Color.FromHex("#5CC25A") : d < 40 ? Color.FromHex("#FFD23F") : Color.FromHex("#F2574F");
    }

    /// <summary>
    /// Coverage is 0.5 exactly on the radius and goes from 1 to 0 over one pixel across it. The
    /// other helpers follow the same pattern.
    /// </summary>
    private static float Disc(float x, float y, float cx, float cy, float r) => Math.Clamp(r - Vector2.Distance(new(x, y), new(cx, cy)) + 0.5f, 0f, 1f);

    private static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        // Scaling by the smaller radius turns the relative distance into approximate pixels; with
        // equal radii it matches Disc.
        return Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * MathF.Min(rx, ry) + 0.5f, 0f, 1f);
    }

    /// <summary>
    /// A full ring: r is the middle of the band and width its whole thickness. Callers cut it down
    /// to an arc.
    /// </summary>
    private static float Arc(float x, float y, float cx, float cy, float r, float width) =>
        Math.Clamp(width / 2f - MathF.Abs(Vector2.Distance(new(x, y), new(cx, cy)) - r) + 0.5f, 0f, 1f);

    private static float Capsule(float x, float y, Vector2 a, Vector2 b, float width)
    {
        var p = new Vector2(x, y);
        var ab = b - a;
        // Finds the nearest point on the segment from a to b; the clamp stops it at the ends,
        // which rounds them. The ends must differ, or this divides zero by zero.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Math.Clamp(width / 2f - Vector2.Distance(p, a + ab * t) + 0.5f, 0f, 1f);
    }

    private static float RoundRect(float x, float y, float cx, float cy, float hx, float hy, float r)
    {
        var qx = MathF.Abs(x - cx) - hx + r;
        var qy = MathF.Abs(y - cy) - hy + r;
        // A signed distance, negative inside. At the ticket's centre qx is -42 and qy is -24,
        // giving -24 - 14 = -38, the distance to the nearest edge.
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }

    /// <summary>
    /// With r at 54 the points lie 54 pixels above and below the centre and 54 / 1.25 = 43.2 to the
    /// sides.
    /// </summary>
    private static float Gem(float x, float y, float cx, float cy, float r) =>
        // A diamond slightly taller than wide.
        Math.Clamp((r - (MathF.Abs(x - cx) * 1.25f + MathF.Abs(y - cy))) * 0.8f + 0.5f, 0f, 1f);

    private static float Star(float x, float y, float cx, float cy, float outer, float inner)
    {
        var dx = x - cx;
        // Flipped so that angle 0 points up and the star stands on two points.
        var dy = cy - y;
        var angle = MathF.Atan2(dx, dy);
        var sector = MathF.Tau / 5f;
        // Gives 1 at a tip and 0 midway between tips. The remainder keeps the sign of a negative
        // angle, hence adding the sector and taking it again.
        var local = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        // Squaring pulls the sides inwards and sharpens the tips: for radii 62 and 28, 18 degrees
        // from a tip gives local 0.5 and a radius of 28 + 34 * 0.25 = 36.5.
        var radius = inner + (outer - inner) * local * local;
        return Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
    }
}
