using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// Press feel for the button on its object: it shrinks while pressed and pops when released (up, down, then to
/// scale 1), on real time so it works in paused menus. A release while the press still shrinks pops beside it.
/// </summary>
public sealed class AnimationButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private Button? _button;

    /// <summary>Scale at the top of the pop.</summary>
    public float MaxSize { get; set; } = 1.08f;

    /// <summary>Scale while pressed.</summary>
    public float MinSize { get; set; } = 0.92f;

    /// <summary>Seconds of each scale step.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>No animation at all.</summary>
    public bool IgnoreAnimation { get; set; }

    /// <summary>The object's own scale, taken when the component is created.</summary>
    public Vector2 InitialScale { get; private set; } = Vector2.One;

    /// <summary>True when the animation is switched off or the button takes no input.</summary>
    public bool IgnoreAnimate() => IgnoreAnimation || _button is { } button && !button.IsInteractable();

    public void OnPointerDown(PointerEventData data)
    {
        if (!IgnoreAnimate()) AnimatePressDown();
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!IgnoreAnimate()) AnimatePopup();
    }

    public void AnimatePressDown() => SetScaleTween(MinSize, Duration);

    public void AnimatePopup() =>
        Tween.Sequence()
            .Append(Step(MaxSize))
            .Append(Step(MinSize))
            .Append(Step(1f))
            .SetUnscaled()
            .SetTarget(Transform);

    /// <summary>A linear uniform scale tween of the object on real time.</summary>
    public Tween SetScaleTween(float endScale, float seconds) => Step(endScale, seconds).SetUnscaled();

    protected override void Awake()
    {
        InitialScale = Transform.LocalScale;
        _button = GetComponent<Button>();
    }

    protected override void OnEnable() => Transform.LocalScale = InitialScale;

    protected override void OnDisable() => Transform.LocalScale = InitialScale;

    private Tween Step(float endScale, float? seconds = null) => Transform.TweenScale(endScale, seconds ?? Duration).SetEase(Ease.Linear);
}
