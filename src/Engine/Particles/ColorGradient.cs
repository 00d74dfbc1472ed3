using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.Particles;

/// <summary>Colours at points of a particle's life from 0 (birth) to 1 (death), blended in between.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>One colour fading to transparent.</summary>
    public static ColorGradient FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    /// <summary>One colour, fully there, then fading over the last part of life.</summary>
    public static ColorGradient HoldThenFade(Color color, float fadeFrom = 0.6f) => new((0f, color), (fadeFrom, color), (1f, color.WithAlpha(0f)));

    /// <summary>The colour at <paramref name="t"/> (0 to 1 of the life).</summary>
    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].Time) continue;
            var (t0, c0) = _keys[i - 1];
            var (t1, c1) = _keys[i];
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return _keys[^1].Color;
    }
}
