using Fruitfall.Ads;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>A button, beside its <see cref="Engine.UI.Button"/>, that stays disabled until a rewarded ad is ready for its placement.</summary>
public sealed class PaviskAdsButton : Component
{
    private PaviskAdServiceWrapper? _adService;
    private CancellationTokenSource? _cancellation;

    /// <summary>The button on the same object unless set.</summary>
    public Button? Button { get; set; }

    /// <summary>Takes the ad facade; once, before any binding.</summary>
    public void OnViewReady(PaviskAdServiceWrapper adService) => _adService = adService ?? throw new ArgumentNullException(nameof(adService));

    /// <summary>Disables the button and enables it in the first frame check that finds a rewarded ad ready; returns at once.</summary>
    public void BindData(string placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        var adService = _adService ?? throw new InvalidOperationException(Name + " has no ad facade: call OnViewReady first.");
        var button = Button ??= GetComponent<Button>() ?? throw new InvalidOperationException(Name + " has no button.");
        _cancellation = new CancellationTokenSource();
        button.Interactable = false;
        WaitForAd(button, adService, placement, _cancellation.Token).Forget();
    }

    /// <summary>Stops waiting; the button keeps its state.</summary>
    public void Dispose()
    {
        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
    }

    protected override void OnDestroy() => Dispose();

    protected override void OnCloned(Component original)
    {
        _cancellation = null;
        Button = null;
    }

    private async Task WaitForAd(Button button, PaviskAdServiceWrapper adService, string placement, CancellationToken cancellation)
    {
        await Host.Tasks.WaitUntil(() => adService.IsRewardedAdReady(placement), cancellation);
        if (!button.IsDestroyed) button.Interactable = true;
    }
}
