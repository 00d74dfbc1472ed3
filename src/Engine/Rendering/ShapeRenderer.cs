using System.Numerics;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// Draws a filled or outlined circle, rectangle, rounded rectangle or line in world units, centred on its object
/// (a line runs from the object to <see cref="LineEnd"/>, in local units). Scale applies; rotation applies to lines.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape { get; set; } = ShapeKind.Circle;

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units (a circle uses the width as its diameter).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Corner radius of a rounded rectangle, in world units.</summary>
    public float CornerRadius { get; set; } = 0.1f;

    /// <summary>Outline thickness in world units; 0 fills the shape.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The far end of a line, relative to the object.</summary>
    public Vector2 LineEnd { get; set; } = Vector2.UnitX;

    public override void Draw(DrawContext context)
    {
        if (Color.A <= 0f) return;
        var scale = Transform.LossyScale;
        var ppu = context.PixelsPerUnit;
        var center = context.ToScreen(Transform.Position);
        var size = Size * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) * ppu;
        var outline = OutlineWidth * ppu;
        var backend = context.Backend;
        switch (Shape)
        {
            case ShapeKind.Circle:
                if (outline > 0) backend.DrawCircleOutline(center, size.X / 2, outline, Color);
                else backend.DrawCircle(center, size.X / 2, Color);
                break;
            case ShapeKind.Rectangle:
                if (outline > 0) backend.DrawRectOutline(Rect.FromCenter(center, size), outline, Color);
                else backend.DrawRect(Rect.FromCenter(center, size), Color);
                break;
            case ShapeKind.RoundedRectangle:
                var radius = CornerRadius * ppu * Math.Abs(scale.X);
                if (outline > 0) backend.DrawRoundedRectOutline(Rect.FromCenter(center, size), radius, outline, Color);
                else backend.DrawRoundedRect(Rect.FromCenter(center, size), radius, Color);
                break;
            case ShapeKind.Line:
                var end = context.ToScreen(Transform.TransformPoint(LineEnd));
                backend.DrawLine(center, end, Math.Max(1f, outline > 0 ? outline : ppu * 0.05f), Color);
                break;
        }
    }
}
