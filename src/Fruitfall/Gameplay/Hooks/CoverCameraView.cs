using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Hooks;

/// <summary>
/// Scales its sprite, evenly, so that it covers the main camera's whole view, whatever the window's shape: a
/// background that would otherwise leave bare strips beside or above a picture drawn for a phone's shape.
/// </summary>
public sealed class CoverCameraView : Component
{
    private Sprite? _sprite;
    private Vector2 _view;

    protected override void LateUpdate()
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite == null || Camera.Main is not { } camera) return;
        var view = new Vector2(camera.HalfWidth * 2f, camera.OrthographicSize * 2f);
        if (ReferenceEquals(sprite, _sprite) && view == _view) return;
        _sprite = sprite;
        _view = view;
        var size = sprite.WorldSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        var scale = MathF.Max(1f, MathF.Max(view.X / size.X, view.Y / size.Y));
        Transform.LocalScale = new Vector2(scale, scale);
    }
}
