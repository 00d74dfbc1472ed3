namespace Fruitfall.Engine.Rendering;

/// <summary>Draws a sprite at its object's world position, rotation and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override void Draw(DrawContext context)
    {
        if (Sprite == null || Color.A <= 0f) return;
        context.DrawSprite(Sprite, Transform.Position, Transform.Rotation, Transform.LossyScale, Color, FlipX, FlipY);
    }
}
