using Fruitfall.Ads.Contracts;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads.Views;

/// <summary>
/// Where a native ad would be laid out in a scene: its holders, icon, choices mark and texts. No network of the game
/// serves native ads, so nothing fills or drives it.
/// </summary>
public sealed class NativeAdsView : Component
{
    private Collider[]? _colliders;

    public GameObject? NoAdsHolder { get; set; }

    public GameObject? AdsHolder { get; set; }

    public Image? Icon { get; set; }

    public Image? AdChoices { get; set; }

    public TextLabel? Headline { get; set; }

    public TextLabel? Advertiser { get; set; }

    public TextLabel? CallToAction { get; set; }

    public INativeAdsService? NativeAdsService { get; set; }

    public IScreenManager? ScreenManager { get; set; }

    public IScreenPresenter? VisibleScreen { get; set; }

    public IDisposable? ScreenChangeSubscription { get; set; }

    public bool IsEnable { get; set; }

    public bool IsInit { get; set; }

    /// <summary>The colliders under the view, collected on first use.</summary>
    public Collider[] Colliders => _colliders ??= GameObject.GetComponentsInChildren<Collider>(includeInactive: true);

    protected override void OnCloned(Component original) => _colliders = null;
}
