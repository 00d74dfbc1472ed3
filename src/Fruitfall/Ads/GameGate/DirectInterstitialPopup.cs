namespace Fruitfall.Ads.GameGate;

/// <summary>
/// Stands in for the popup before an interstitial until the game's run screens bring it: asks the facade for the
/// interstitial straight away and passes the answer on.
/// </summary>
public sealed class DirectInterstitialPopup : IBeforeInterstitialPopup
{
    private readonly PaviskAdServiceWrapper _adService;

    public DirectInterstitialPopup(PaviskAdServiceWrapper adService)
    {
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
    }

    public void Open(BeforeInterModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _adService.ShowInterstitialAd(model.Placement, model.OnCompleted);
    }
}
