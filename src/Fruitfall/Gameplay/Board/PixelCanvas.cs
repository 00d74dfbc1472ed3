using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// A small software painter for the board's generated art: anti-aliased discs, ellipses, capsules and arcs blended
/// over a transparent square, then made a texture. Coordinates are pixels, y down.
/// </summary>
internal sealed class PixelCanvas
{
    private readonly Vector4[] _pixels;

    public PixelCanvas(int size)
        : this(size, size)
    {
    }

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints every pixel a shape covers; <paramref name="coverage"/> gives 0..1 for a pixel centre.</summary>
    public void Paint(Func<float, float, float> coverage, Func<float, float, Color> color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var a = coverage(px, py);
                if (a <= 0f) continue;
                Blend(x, y, color(px, py), Math.Min(1f, a));
            }
    }

    public void Paint(Func<float, float, float> coverage, Color color) => Paint(coverage, (_, _) => color);

    public static float Disc(float px, float py, float cx, float cy, float r) => Math.Clamp(r - Vector2.Distance(new(px, py), new(cx, cy)) + 0.5f, 0f, 1f);

    public static float Ellipse(float px, float py, float cx, float cy, float rx, float ry, float angle = 0f)
    {
        var (s, c) = MathF.SinCos(angle);
        var dx = px - cx;
        var dy = py - cy;
        var u = (dx * c + dy * s) / rx;
        var v = (-dx * s + dy * c) / ry;
        var d = MathF.Sqrt(u * u + v * v);
        return Math.Clamp((1f - d) * MathF.Min(rx, ry) + 0.5f, 0f, 1f);
    }

    /// <summary>A line with round ends, <paramref name="width"/> pixels thick.</summary>
    public static float Capsule(float px, float py, Vector2 a, Vector2 b, float width)
    {
        var p = new Vector2(px, py);
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(1e-4f, ab.LengthSquared()), 0f, 1f);
        return Math.Clamp(width / 2f - Vector2.Distance(p, a + ab * t) + 0.5f, 0f, 1f);
    }

    /// <summary>An arc of a circle from <paramref name="from"/> to <paramref name="to"/> radians (0 = right, y down).</summary>
    public static float Arc(float px, float py, float cx, float cy, float r, float from, float to, float width)
    {
        var angle = MathF.Atan2(py - cy, px - cx);
        if (angle < from) angle += MathF.Tau;
        if (angle > to) return 0f;
        var d = MathF.Abs(Vector2.Distance(new(px, py), new(cx, cy)) - r);
        return Math.Clamp(width / 2f - d + 0.5f, 0f, 1f);
    }

    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var p = _pixels[y * Width + x];
                // Stored premultiplied; the texture wants straight alpha.
                var c = p.W > 0f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Color.Clear;
                texture.SetPixel(x, y, c);
            }
        texture.Apply();
        return texture;
    }

    private void Blend(int x, int y, Color color, float coverage)
    {
        var a = color.A * coverage;
        ref var p = ref _pixels[y * Width + x];
        p = new Vector4(color.R * a, color.G * a, color.B * a, a) + p * (1f - a);
    }
}
