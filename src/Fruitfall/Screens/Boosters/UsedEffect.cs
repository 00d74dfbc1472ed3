using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.Screens.Boosters;

/// <summary>
/// The "used" effect of a booster button: a glowing ring that pulses around the button while its booster is in
/// action. It pulses on unscaled time, so it keeps showing while a booster's move holds the game still.
/// </summary>
public sealed class UsedEffect : Component
{
    private Tween? _pulse;

    /// <summary>The ring; its object is shown only while the effect plays.</summary>
    public Image Ring { get; set; } = null!;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        Ring.GameObject.SetActive(true);
        Ring.Transform.LocalScale = Vector2.One;
        _pulse = Ring.Transform.TweenScale(1.12f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUnscaled();
    }

    public void Stop()
    {
        IsPlaying = false;
        _pulse?.Kill();
        _pulse = null;
        if (Ring != null) Ring.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => _pulse?.Kill();
}
