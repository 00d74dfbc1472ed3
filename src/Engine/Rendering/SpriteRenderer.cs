namespace Fruitfall.Engine.Rendering;

/// <summary>Draws a sprite at its object's world position, rotation and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override bool HidesAllOf(DrawContext context, Rect rect)
    {
        // The cheap checks first: the draw pass asks every renderer, every frame.
        if (Sprite is not { } sprite || Color.A8 != 255 || !sprite.Texture.IsOpaque || Transform.Rotation % 360f != 0f) return false;
        var drawn = context.SpriteScreenRect(sprite, Transform.Position, Transform.LossyScale);
        return drawn.XMin <= rect.XMin && drawn.YMin <= rect.YMin && drawn.XMax >= rect.XMax && drawn.YMax >= rect.YMax;
    }

    public override void Draw(DrawContext context)
    {
        if (Sprite == null || Color.A <= 0f) return;
        context.DrawSprite(Sprite, Transform.Position, Transform.Rotation, Transform.LossyScale, Color, FlipX, FlipY);
    }
}
