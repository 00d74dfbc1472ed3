using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.Animation;

/// <summary>Ellipse sprites with a soft highlight and an outline, generated once per look and kept.</summary>
internal static class ShapeSprites
{
    private const float PixelsPerUnit = 160f;
    private static readonly Dictionary<(Vector2, Color, Color, float, Vector2, bool), Sprite> Cache = new();
    private static readonly object Gate = new();

    /// <summary>An ellipse of <paramref name="size"/> world units placed and turned about <paramref name="pivot"/> (0..1, from bottom-left).</summary>
    public static Sprite Ellipse(Vector2 size, Color fill, Color outline, float outlineWidth, Vector2 pivot, bool shaded = true)
    {
        var key = (size, fill, outline, outlineWidth, pivot, shaded);
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
            var width = Math.Max(4, (int)MathF.Ceiling(size.X * PixelsPerUnit));
            var height = Math.Max(4, (int)MathF.Ceiling(size.Y * PixelsPerUnit));
            var border = outlineWidth * PixelsPerUnit;
            var rx = width / 2f;
            var ry = height / 2f;
            var texture = Texture.Generate(width, height, (x, y) =>
            {
                var dx = (x + 0.5f - rx) / rx;
                var dy = (y + 0.5f - ry) / ry;
                // Distance to the rim in pixels, negative inside: close enough to exact for soft edges.
                var rim = (MathF.Sqrt(dx * dx + dy * dy) - 1f) * Math.Min(rx, ry);
                var coverage = Math.Clamp(0.5f - rim, 0f, 1f);
                if (coverage <= 0f) return Color.Clear;
                var color = fill;
                if (shaded)
                {
                    // Lit from the top left: lighter above, a little darker below, with a soft glint.
                    color = color.Shade(0.12f - 0.22f * (y / (float)height));
                    var gx = dx + 0.35f;
                    var gy = dy + 0.45f;
                    var glint = Math.Clamp(1f - MathF.Sqrt(gx * gx + gy * gy) / 0.35f, 0f, 1f);
                    color = Color.Lerp(color, Color.White, glint * 0.45f);
                }
                if (border > 0f) color = Color.Lerp(color, outline, Math.Clamp(rim + border + 0.5f, 0f, 1f));
                return color.WithAlpha(color.A * coverage);
            }, "Ellipse");
            var sprite = new Sprite(texture, pivot: pivot, pixelsPerUnit: PixelsPerUnit);
            Cache[key] = sprite;
            return sprite;
        }
    }
}
