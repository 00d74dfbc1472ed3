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

    /// <summary>Rewarded ads that ran to their reward; a shown ad closed early counts in <see cref="WatchRewardedAds"/> only.</summary>
    public int CompletedRewardedAds => _adsData.CompletedRewardedAds;

    public void UpdateWatchedInterstitialAds() => _adsData.WatchedInterstitialAds++;

    public void UpdateWatchedRewardedAds() => _adsData.WatchedRewardedAds++;

    public void UpdateCompletedRewardedAds() => _adsData.CompletedRewardedAds++;
}
