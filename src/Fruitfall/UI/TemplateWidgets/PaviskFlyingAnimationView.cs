using Fruitfall.Engine.Scenes;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>A view that flying reward icons aim at, standing for one currency.</summary>
public abstract class PaviskFlyingAnimationView : Component
{
    private Transform? _target;

    /// <summary>The currency id the view stands for.</summary>
    public abstract string CurrencyKey { get; }

    /// <summary>Where the icons land: the target set in the view's data, else the view's own transform (kept from then on).</summary>
    public Transform TargetFlyingAnimation => _target ??= Transform;

    /// <summary>Sets the transform the icons aim at.</summary>
    public void SetTarget(Transform? target) => _target = target;
}
