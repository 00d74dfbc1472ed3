using Fruitfall.PlayerData.Records;
namespace Fruitfall.PlayerData.Ads;

/// <summary>Counts the full-screen ads the player watched; the ad facade adds one per ad it shows.</summary>
public class PaviskAdsController : IPaviskControllerData
{
    private readonly PaviskAdsData _adsData;

    public PaviskAdsController(PaviskAdsData adsData)
    {
        _adsData = adsData ?? throw new ArgumentNullException(nameof(adsData));
    }

    public int WatchInterstitialAds => _adsData.WatchedInterstitialAds;

    public int WatchRewardedAds => _adsData.WatchedRewardedAds;

    public void UpdateWatchedInterstitialAds() => _adsData.WatchedInterstitialAds++;

    public void UpdateWatchedRewardedAds() => _adsData.WatchedRewardedAds++;
}
