using Fruitfall.Engine.Rendering;

namespace Fruitfall;

/// <summary>Fills its camera's view with a vertical gradient, behind everything else.</summary>
public sealed class GradientBackdrop : Renderer
{
    public GradientBackdrop()
    {
        SortingLayer = int.MinValue;
    }

    public Color Top { get; set; } = Color.FromHex("#FF9A8B");

    public Color Bottom { get; set; } = Color.FromHex("#8E5BCF");

    public override void Draw(DrawContext context) => context.Backend.DrawGradientRect(context.Camera.PixelRect, Top, Bottom);
}
