using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Shifts the hue, saturation and value of the graphics of its node. The shift applies to the tint each graphic is
/// drawn with, so panels and text change colour fully, while a picture under a white tint keeps its own hues (only
/// its brightness and a colour cast follow).
/// </summary>
public sealed class ColorShift : Component
{
    /// <summary>Turn of the colour wheel, from -0.5 to 0.5 (a half turn either way).</summary>
    public float Hue { get; set; }

    /// <summary>Added to the saturation (which stays between 0 and 1); usually from -0.5 to 0.5.</summary>
    public float Saturation { get; set; }

    /// <summary>Added to the value, the brightness (which stays between 0 and 1); usually from -0.5 to 0.5.</summary>
    public float Value { get; set; }

    /// <summary>A tint with the shift applied; alpha is kept.</summary>
    public Color Apply(Color color) => Shift(color, Hue, Saturation, Value);

    /// <summary>Turns the hue by <paramref name="hue"/> of a full turn and adds to saturation and value.</summary>
    public static Color Shift(Color color, float hue, float saturation, float value)
    {
        if (hue == 0f && saturation == 0f && value == 0f) return color;
        ToHsv(color, out var h, out var s, out var v);
        h += hue;
        h -= MathF.Floor(h);
        s = Clamp01(s + saturation);
        v = Clamp01(v + value);
        return FromHsv(h, s, v, color.A);
    }

    /// <summary>Hue (0 to 1 of a turn from red), saturation and value of a colour.</summary>
    public static void ToHsv(Color color, out float h, out float s, out float v)
    {
        var r = Clamp01(color.R);
        var g = Clamp01(color.G);
        var b = Clamp01(color.B);
        var max = MathF.Max(r, MathF.Max(g, b));
        var min = MathF.Min(r, MathF.Min(g, b));
        var delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }
        if (max == r) h = (g - b) / delta / 6f;
        else if (max == g) h = ((b - r) / delta + 2f) / 6f;
        else h = ((r - g) / delta + 4f) / 6f;
        if (h < 0f) h += 1f;
    }

    /// <summary>The colour of a hue (0 to 1), saturation and value.</summary>
    public static Color FromHsv(float h, float s, float v, float alpha = 1f)
    {
        h = (h - MathF.Floor(h)) * 6f;
        var sector = (int)h % 6;
        var f = h - MathF.Floor(h);
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p, alpha),
            1 => new Color(q, v, p, alpha),
            2 => new Color(p, v, t, alpha),
            3 => new Color(p, q, v, alpha),
            4 => new Color(t, p, v, alpha),
            _ => new Color(v, p, q, alpha),
        };
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
