using System.Numerics;

namespace Fruitfall.Engine.Rendering;

/// <summary>One line of text in world space, centred on its object; <see cref="Size"/> is the letter height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    public Font? Font { get; set; }

    public float Size { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Optional shadow drawn one-tenth of the size below and right of the text.</summary>
    public Color? Shadow { get; set; }

    public override void Draw(DrawContext context)
    {
        if (Text.Length == 0 || Color.A <= 0f) return;
        var font = Font ?? FontLibrary.Default;
        var pixelSize = Size * context.PixelsPerUnit * Math.Abs(Transform.LossyScale.Y);
        var spacing = pixelSize * 0.02f;
        var width = font.MeasureWidth(Text, pixelSize, spacing);
        var center = context.ToScreen(Transform.Position);
        var topLeft = new Vector2(center.X - width / 2, center.Y - pixelSize / 2);
        if (Shadow is { } shadow)
            context.Backend.DrawText(font, Text, topLeft + new Vector2(pixelSize * 0.06f), pixelSize, spacing, shadow);
        context.Backend.DrawText(font, Text, topLeft, pixelSize, spacing, Color);
    }
}
