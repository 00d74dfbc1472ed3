using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;

namespace Fruitfall.Meta.Common;

/// <summary>Wiggles its object while it is enabled, on unscaled time (menus run while the game stands still).</summary>
public sealed class ShakeAnimator : Component
{
    private Tween? _shake;

    /// <summary>Degrees of the wiggle.</summary>
    public float Strength { get; set; } = 8f;

    public bool IsShaking => _shake is { IsActive: true };

    protected override void OnEnable()
    {
        _shake?.Kill();
        _shake = Transform.TweenShakeRotation(0.6f, Strength, 12).SetLoops(-1).SetUnscaled();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        _shake?.Kill();
        _shake = null;
        if (!Transform.IsDestroyed) Transform.LocalRotation = 0f;
    }
}
