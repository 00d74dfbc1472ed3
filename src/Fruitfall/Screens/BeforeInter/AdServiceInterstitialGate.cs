using Fruitfall.Ads.GameGate;
using Fruitfall.Gameplay.Board;

namespace Fruitfall.Screens.BeforeInter;

/// <summary>The run's interstitial requests go through the game's gate, which puts the popup before an interstitial in front of the ad.</summary>
public sealed class AdServiceInterstitialGate : IInterstitialGate
{
    private readonly AdService _adService;

    public AdServiceInterstitialGate(AdService adService)
    {
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
    }

    public void ShowInterstitialAds(string placement, Action<bool>? onCompleted = null) => _adService.ShowInterstitialAds(placement, onCompleted);
}
