using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.UI.Highlight;

/// <summary>
/// The pointing hand, drawn once: a white glove with a dark outline and a blue cuff, its index finger pointing down,
/// the fingertip at the bottom centre of the picture.
/// </summary>
internal static class HandSprite
{
    private const int Size = 192;
    private const float Outline = 0.035f;
    // Drawn once per process, on whichever thread asks first (the start-up's warm-up, as a rule).
    private static readonly Lazy<Sprite> Drawn = new(Build);

    private static readonly Color Glove = Color.FromHex("#FFFFFF");
    private static readonly Color GloveShade = Color.FromHex("#E9E2F0");
    private static readonly Color Cuff = Color.FromHex("#41A8F0");
    private static readonly Color Ink = Color.FromHex("#3D2A55");

    public static Sprite Get() => Drawn.Value;

    private static Sprite Build()
    {
        var texture = Texture.Generate(Size, Size, (x, y) =>
        {
            // Four samples a pixel smooth the edge.
            var coverage = 0f;
            for (var s = 0; s < 4; s++)
            {
                var p = new Vector2((x + 0.25f + 0.5f * (s % 2)) / Size, (y + 0.25f + 0.5f * (s / 2)) / Size);
                coverage += Math.Clamp(0.5f - Shape(p) * Size, 0f, 1f);
            }
            var colour = Paint(new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size));
            return colour with { A = coverage / 4 };
        }, "tutorial-hand");
        // Pivot at the fingertip, so a hand placed at a point touches it.
        return new Sprite(texture, pivot: new Vector2(0.5f, 0f), name: "tutorial-hand");
    }

    // Texture space: x right, y down, 0..1; the finger runs down to the bottom edge, the cuff sits at the top.
    private static float Finger(Vector2 p) => Capsule(p, new Vector2(0.42f, 0.47f), new Vector2(0.42f, 0.82f), 0.11f);

    private static float Fist(Vector2 p) => Box(p, new Vector2(0.53f, 0.37f), new Vector2(0.29f, 0.21f), 0.16f);

    private static float Knuckles(Vector2 p) => Math.Min(
        Circle(p, new Vector2(0.61f, 0.56f), 0.1f),
        Circle(p, new Vector2(0.76f, 0.5f), 0.09f));

    private static float Thumb(Vector2 p) => Capsule(p, new Vector2(0.3f, 0.3f), new Vector2(0.2f, 0.5f), 0.085f);

    private static float CuffShape(Vector2 p) => Box(p, new Vector2(0.53f, 0.125f), new Vector2(0.25f, 0.07f), 0.05f);

    private static float Glovey(Vector2 p) => Math.Min(Math.Min(Finger(p), Fist(p)), Math.Min(Knuckles(p), Thumb(p)));

    private static float Shape(Vector2 p) => Math.Min(Glovey(p), CuffShape(p)) - Outline;

    private static Color Paint(Vector2 p)
    {
        var cuff = CuffShape(p);
        var glove = Glovey(p);
        if (cuff <= 0f) return cuff > -Outline * 0.6f ? Ink : Cuff;
        if (glove > 0f) return Ink;
        // Thin ink lines where the parts meet read as separate fingers.
        var seam = Math.Min(Math.Abs(Finger(p)), Math.Min(Math.Abs(Knuckles(p)), Math.Abs(Thumb(p))));
        if (seam < Outline * 0.45f && glove < -Outline * 0.3f) return Ink;
        // A soft shade on the right side gives the glove some volume.
        return p.X > 0.6f ? Color.Lerp(Glove, GloveShade, Math.Clamp((p.X - 0.6f) * 4f, 0f, 1f)) : Glove;
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => (p - centre).Length() - radius;

    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
    }
}
