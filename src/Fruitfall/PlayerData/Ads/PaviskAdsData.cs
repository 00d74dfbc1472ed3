using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Ads;

/// <summary>How many full-screen ads the player has watched.</summary>
public class PaviskAdsData : ILocalData, IPaviskLocalData
{
    public int WatchedInterstitialAds { get; set; }

    public int WatchedRewardedAds { get; set; }

    /// <summary>Rewarded ads watched to their reward.</summary>
    public int CompletedRewardedAds { get; set; }

    Type IPaviskLocalData.ControllerType => typeof(PaviskAdsController);

    public void Init()
    {
    }
}
