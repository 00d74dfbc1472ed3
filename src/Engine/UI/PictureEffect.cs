using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// A picture effect for the graphics of its node: a colour effect (<see cref="EffectMode"/>, strength
/// <see cref="EffectFactor"/>) and a blur (<see cref="BlurMode"/>, strength <see cref="BlurFactor"/>). The UI draws
/// it with screen primitives, so it is a close look rather than a shader: grey is a blend of the tint (and, for
/// images, a grey copy of the picture faded in), and blur is a fainter graphic with a soft halo behind images.
/// </summary>
public sealed class PictureEffect : Component
{
    /// <summary>Share of the alpha a fully blurred graphic loses to its halo.</summary>
    internal const float HaloFade = 0.35f;

    private float _effectFactor = 1f;
    private float _blurFactor = 1f;

    public EffectMode EffectMode { get; set; }

    /// <summary>Strength of the colour effect, from 0 (none) to 1 (full).</summary>
    public float EffectFactor
    {
        get => _effectFactor;
        set => _effectFactor = Clamp01(value);
    }

    public BlurMode BlurMode { get; set; }

    /// <summary>Strength of the blur, from 0 (sharp) to 1 (softest).</summary>
    public float BlurFactor
    {
        get => _blurFactor;
        set => _blurFactor = Clamp01(value);
    }

    /// <summary>How far the graphic is drawn grey, from 0 to 1.</summary>
    public float GrayAmount => EffectMode == EffectMode.Grayscale ? _effectFactor : 0f;

    /// <summary>How soft the graphic is drawn, from 0 to 1.</summary>
    public float Softness => BlurMode == BlurMode.None ? 0f : _blurFactor;

    /// <summary>A tint with the effect applied: blended toward grey, and fainter when blurred.</summary>
    public Color Apply(Color color)
    {
        var gray = GrayAmount;
        if (gray > 0f) color = Color.Lerp(color, ToGray(color), gray);
        var soft = Softness;
        if (soft > 0f) color = color with { A = color.A * (1f - HaloFade * soft) };
        return color;
    }

    /// <summary>Grey of the same brightness.</summary>
    public static Color ToGray(Color color)
    {
        var luminance = color.R * 0.299f + color.G * 0.587f + color.B * 0.114f;
        return new Color(luminance, luminance, luminance, color.A);
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
