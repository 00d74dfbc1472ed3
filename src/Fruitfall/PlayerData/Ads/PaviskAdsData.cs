using Fruitfall.Framework.UserData;

namespace Fruitfall.PlayerData;

/// <summary>How many full-screen ads the player has watched.</summary>
public class PaviskAdsData : ILocalData, IPaviskLocalData
{
    public int WatchedInterstitialAds { get; set; }

    public int WatchedRewardedAds { get; set; }

    Type IPaviskLocalData.ControllerType => typeof(PaviskAdsController);

    public void Init()
    {
    }
}
