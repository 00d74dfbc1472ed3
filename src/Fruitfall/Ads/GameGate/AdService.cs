namespace Fruitfall.Ads.GameGate;

/// <summary>
/// The game's own interstitial gate: it puts the popup before an interstitial in front of one, and only when the
/// facade's rules pass and a network has one ready. Every rule stays with the facade.
/// </summary>
public sealed class AdService
{
    /// <summary>The placement of the interstitial after a drop.</summary>
    public const string DropItemPlacement = "DropItem";

    private readonly PaviskAdServiceWrapper _adService;
    private readonly IBeforeInterstitialPopup _beforeInterPopup;

    public AdService(PaviskAdServiceWrapper adService, IBeforeInterstitialPopup beforeInterPopup)
    {
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _beforeInterPopup = beforeInterPopup ?? throw new ArgumentNullException(nameof(beforeInterPopup));
    }

    /// <summary>
    /// Opens the popup before an interstitial, without waiting, when the gate passes and an interstitial is ready;
    /// otherwise does nothing and <paramref name="onCompleted"/> is not called.
    /// </summary>
    public void ShowInterstitialAds(string placement, Action<bool>? onCompleted = null)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (!_adService.CanShowInterstitialAd(placement)) return;
        if (!_adService.IsInterstitialAdReady(placement)) return;
        _beforeInterPopup.Open(new BeforeInterModel { Placement = placement, OnCompleted = onCompleted });
    }

    /// <summary>
    /// What a drop asks for: an interstitial at "DropItem", only in a high-score run and only while the remote
    /// drop-interstitial switch is on. The next item is not held back by it.
    /// </summary>
    public void OnItemDropped(bool isHighestScoreMode, bool isDropInterstitialEnabled)
    {
        if (!isDropInterstitialEnabled || !isHighestScoreMode) return;
        ShowInterstitialAds(DropItemPlacement);
    }
}
