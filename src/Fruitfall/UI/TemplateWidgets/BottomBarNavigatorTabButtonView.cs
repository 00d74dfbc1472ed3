using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// One tab of the bottom bar: icon, name and lock marker. The active tab lifts and enlarges its icon and shows its
/// name; an inactive one lowers its icon and hides the name.
/// </summary>
public class BottomBarNavigatorTabButtonView : Component
{
    /// <summary>Seconds of the activation animation.</summary>
    public const float AnimationSeconds = 0.3f;

    /// <summary>Shown while the tab is locked; optional.</summary>
    public GameObject? LockObj { get; set; }

    public Button Button { get; set; } = null!;

    /// <summary>The tab's name; shown only while the tab is active.</summary>
    public TextLabel TabName { get; set; } = null!;

    public Image TabIcon { get; set; } = null!;

    /// <summary>Draws the icon grey while the tab is locked.</summary>
    public bool GrayScaleWhenLocked { get; set; } = true;

    /// <summary>Icon position and scale of the active and inactive tab.</summary>
    public float ActiveIconY { get; set; } = -30f;

    public float InactiveIconY { get; set; } = -100f;

    public float ActiveIconScale { get; set; } = 1.3f;

    /// <summary>Whether the tab is the active one.</summary>
    public bool IsActive { get; protected set; }

    /// <summary>Back to inactive without a sound of it: the name is hidden at once.</summary>
    public void Init()
    {
        if (IsActive)
        {
            IsActive = false;
            SetAnimation();
        }
        TabName.Transform.LocalScale = Vector2.Zero;
    }

    public void SetActive(bool isActive)
    {
        if (isActive == IsActive) return;
        IsActive = isActive;
        SetAnimation();
    }

    /// <summary>Plays the animation of the current state (a menu animation: on real time).</summary>
    public virtual void SetAnimation()
    {
        var icon = TabIcon.RectTransform;
        icon.KillTweens();
        TabName.Transform.KillTweens();
        if (IsActive)
        {
            icon.TweenAnchoredPositionY(ActiveIconY, AnimationSeconds).SetEase(Ease.OutBounce).SetUnscaled();
            icon.TweenScale(ActiveIconScale, AnimationSeconds).SetEase(Ease.OutBounce).SetUnscaled();
            TabName.Transform.TweenScale(1f, AnimationSeconds).SetEase(Ease.OutBack).SetUnscaled();
        }
        else
        {
            icon.TweenAnchoredPositionY(InactiveIconY, AnimationSeconds).SetEase(Ease.InBack).SetUnscaled();
            icon.TweenScale(1f, AnimationSeconds).SetEase(Ease.InBack).SetUnscaled();
            TabName.Transform.TweenScale(0f, AnimationSeconds).SetEase(Ease.InBack).SetUnscaled();
        }
    }

    /// <summary>Shows the lock marker (and greys the icon) while locked; the tab still takes taps.</summary>
    public virtual void ActivateLockButton(bool isActivate)
    {
        if (LockObj == null) return;
        LockObj.SetActive(isActivate);
        if (GrayScaleWhenLocked) TabIcon.Grayscale = isActivate;
    }
}
