using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.UI;

/// <summary>The colours and shapes <see cref="UIFactory"/> builds widgets with, so every screen looks of one piece.</summary>
public sealed record UITheme
{
    /// <summary>The game's warm, friendly default.</summary>
    public static readonly UITheme Default = new();

    public Color Primary { get; init; } = Color.FromHex("#FF8A3D");

    public Color PrimaryShade { get; init; } = Color.FromHex("#D9642A");

    public Color Secondary { get; init; } = Color.FromHex("#41A8F0");

    public Color SecondaryShade { get; init; } = Color.FromHex("#2A7FC2");

    public Color Success { get; init; } = Color.FromHex("#5CC25A");

    public Color SuccessShade { get; init; } = Color.FromHex("#3E9A3E");

    public Color Panel { get; init; } = Color.FromHex("#FFF6E9");

    public Color PanelOutline { get; init; } = Color.FromHex("#F1D9BD");

    public Color Track { get; init; } = Color.FromHex("#EBDCC8");

    public Color Field { get; init; } = Color.White;

    public Color Text { get; init; } = Color.FromHex("#5B3A29");

    public Color MutedText { get; init; } = Color.FromHex("#A88F7C");

    public Color LightText { get; init; } = Color.White;

    public Color Shadow { get; init; } = new(0.35f, 0.2f, 0.1f, 0.25f);

    /// <summary>Corner radius of panels, in canvas units.</summary>
    public float PanelRadius { get; init; } = 48f;

    /// <summary>Corner radius of buttons and fields, in canvas units.</summary>
    public float ButtonRadius { get; init; } = 36f;

    public float TextSize { get; init; } = 44f;

    public float ButtonTextSize { get; init; } = 52f;
}
