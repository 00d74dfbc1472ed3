/*
 * Builds icon sprites from signed distances: a shape is a function that is negative inside, zero
 * on the edge and positive outside. Points lie in a unit square with Y growing downwards. Shapes
 * are joined with Min, intersected with Max, and cut out by taking Max with a negated distance.
 * Make samples the result for every pixel and turns it into alpha, in white unless a paint
 * function gives the colour.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Tests.UI.TemplateWidgets;

/// <summary>Tab icons drawn into textures: white shapes with soft edges, tinted by their image.</summary>
internal static class TabIcons
{
    private const int Size = 128;

    public static Sprite Home() => Make("home", p =>
    {
        var roof = Triangle(p, new Vector2(0.5f, 0.12f), new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f));
        var body = Box(p, new Vector2(0.5f, 0.68f), new Vector2(0.3f, 0.22f), 0.04f);
        var door = Box(p, new Vector2(0.5f, 0.79f), new Vector2(0.08f, 0.12f), 0.03f);
        // Joins roof and body first and then cuts the door, so the opening goes through both.
        return Math.Max(Math.Min(roof, body), -door);
    });

    public static Sprite Shop() => Make("shop", p =>
    {
        var bag = Box(p, new Vector2(0.5f, 0.62f), new Vector2(0.34f, 0.27f), 0.07f);
        // The distance to a circle line, thickened: a ring from radius 0.105 to 0.195.
        var handle = Math.Abs((p - new Vector2(0.5f, 0.36f)).Length() - 0.15f) - 0.045f;
        // Spans the full width from y 0.35, the top of the bag, to 0.89. Cutting it from the ring
        // leaves the arc above the bag.
        var lower = Box(p, new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.27f), 0f);
        var ring = Math.Max(handle, -lower);
        return Math.Min(bag, ring);
    });

    public static Sprite Trophy() => Make("trophy", p =>
    {
        // A disc with its upper part cut off by a box that ends at y 0.22, the disc's centre,
        // which leaves the lower half as a bowl.
        var cup = Math.Max((p - new Vector2(0.5f, 0.22f)).Length() - 0.3f, -Box(p, new Vector2(0.5f, 0.05f), new Vector2(0.5f, 0.17f), 0f));
        cup = Math.Max(cup, p.Y - 0.52f);
        var stem = Box(p, new Vector2(0.5f, 0.66f), new Vector2(0.06f, 0.12f), 0.02f);
        var foot = Box(p, new Vector2(0.5f, 0.83f), new Vector2(0.22f, 0.06f), 0.04f);
        var ears = Math.Abs((p - new Vector2(0.2f, 0.34f)).Length() - 0.11f) - 0.035f;
        ears = Math.Min(ears, Math.Abs((p - new Vector2(0.8f, 0.34f)).Length() - 0.11f) - 0.035f);
        return Math.Min(Math.Min(cup, stem), Math.Min(foot, ears));
    });

    public static Sprite Star() => Make("star", p =>
    {
        var center = new Vector2(0.5f, 0.53f);
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as Y grows downwards, and turns 36 degrees a step; even points
            // are tips and odd ones the notches between them.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 0.44f : 0.19f;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return Polygon(p, points);
    });

    public static Sprite Coin() => Make("coin", p =>
    {
        var d = (p - new Vector2(0.5f)).Length();
        return d - 0.46f;
    }, p =>
    {
        var d = (p - new Vector2(0.5f)).Length();
        var rim = d > 0.36f ? new Color(0.9f, 0.6f, 0.1f) : new Color(1f, 0.8f, 0.2f);
        var shine = (p - new Vector2(0.38f, 0.36f)).Length() < 0.1f ? 0.25f : 0f;
        // The highlight is capped per channel: the inner colour (1, 0.8, 0.2) becomes (1, 1,
        // 0.45).
        return new Color(Math.Min(1, rim.R + shine), Math.Min(1, rim.G + shine), Math.Min(1, rim.B + shine));
    });

    private static Sprite Make(string name, Func<Vector2, float> distance, Func<Vector2, Color>? paint = null)
    {
        var texture = Texture.Generate(Size, Size, (x, y) =>
        {
            // Four samples a pixel smooth the edge.
            var coverage = 0f;
            for (var s = 0; s < 4; s++)
            {
                // The samples form a two by two grid at a quarter and three quarters of the pixel:
                // s = 3 lands at 0.75, 0.75.
                var p = new Vector2((x + 0.25f + 0.5f * (s % 2)) / Size, (y + 0.25f + 0.5f * (s / 2)) / Size);
                // Times Size gives the distance in pixels, and alpha falls over one pixel around
                // the edge: 0.25 pixel inside counts 0.75, on the edge 0.5.
                coverage += Math.Clamp(0.5f - distance(p) * Size, 0f, 1f);
            }
            var colour = paint?.Invoke(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size)) ?? Color.White;
            return colour with { A = coverage / 4 };
        }, "tab-" + name);
        return new Sprite(texture, name: name);
    }

    /// <summary>
    /// The half size includes the rounded corners: the box is shrunk by the radius and the distance
    /// then reduced by it. At the centre the result is minus the smaller half size.
    /// </summary>
    private static float Box(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        Span<Vector2> points = [a, b, c];
        return Polygon(p, points);
    }

    /// <summary>
    /// Keeps the smallest squared distance to an edge and flips the sign at every edge that a
    /// horizontal line from the point crosses; an odd number means inside. Either winding works. It
    /// needs at least one point, and neighbours must differ, or the edge length below divides by
    /// zero.
    /// </summary>
    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // The clamp keeps the nearest point on the edge itself, between its two ends.
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = Math.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}
