using System.Numerics;

namespace Fruitfall.Engine.Rendering;

/// <summary>What a world renderer draws with: the backend and the camera's mapping from world to screen.</summary>
public readonly struct DrawContext
{
    public DrawContext(IRenderBackend backend, Camera camera)
    {
        Backend = backend;
        Camera = camera;
        PixelsPerUnit = camera.PixelsPerUnit;
        _rect = camera.PixelRect;
        _center = camera.Transform.Position;
    }

    private readonly Rect _rect;
    private readonly Vector2 _center;

    public IRenderBackend Backend { get; }

    public Camera Camera { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 ToScreen(Vector2 world) =>
        new(_rect.Center.X + (world.X - _center.X) * PixelsPerUnit, _rect.Center.Y - (world.Y - _center.Y) * PixelsPerUnit);

    /// <summary>The screen rectangle an upright sprite at a world position and scale covers (as <see cref="DrawSprite"/> draws it).</summary>
    public Rect SpriteScreenRect(Sprite sprite, Vector2 position, Vector2 scale)
    {
        var size = sprite.WorldSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) * PixelsPerUnit;
        var screen = ToScreen(position);
        return new Rect(screen.X - sprite.Pivot.X * size.X, screen.Y - (1f - sprite.Pivot.Y) * size.Y, size.X, size.Y);
    }

    /// <summary>Draws a sprite centred on its pivot at a world position with a world rotation (degrees, counter-clockwise) and scale.</summary>
    public void DrawSprite(Sprite sprite, Vector2 position, float rotation, Vector2 scale, Color tint, bool flipX = false, bool flipY = false)
    {
        var size = sprite.WorldSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) * PixelsPerUnit;
        var source = sprite.Region;
        if (flipX ^ scale.X < 0) source = source with { Width = -source.Width };
        if (flipY ^ scale.Y < 0) source = source with { Height = -source.Height };
        var screen = ToScreen(position);
        // The pivot is measured from the bottom-left; on screen the origin is measured from the top-left.
        var origin = new Vector2(sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y);
        Backend.DrawTexture(sprite.Texture, source, new Rect(screen.X, screen.Y, size.X, size.Y), origin, -rotation, tint);
    }
}
