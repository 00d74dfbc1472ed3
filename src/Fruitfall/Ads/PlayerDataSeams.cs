// Temporary: the player data's controllers and template signals the facade reads, until the player records land.
#pragma warning disable SA1402, SA1649
using Fruitfall.Analytics;

namespace Fruitfall.PlayerData;

/// <summary>
/// Both counts start at 0 with a new instance and live only in memory. Their setters are private,
/// so the two update methods are the way to raise them, by one per call.
/// </summary>
public class PaviskAdsController
{
    public int WatchInterstitialAds { get; private set; }

    public int WatchRewardedAds { get; private set; }

    public void UpdateWatchedInterstitialAds() => WatchInterstitialAds++;

    public void UpdateWatchedRewardedAds() => WatchRewardedAds++;
}

public class PaviskGameSessionDataController
{
    /// <summary>
    /// Starts at 1 rather than 0; the class never raises it, so the count is whatever its callers
    /// set.
    /// </summary>
    public int OpenTime { get; set; } = 1;
}

public class PaviskLevelDataController
{
    public int CurrentLevel { get; set; } = 1;
}

public sealed class PaviskOnUpdateBannerStateSignal
{
    public PaviskOnUpdateBannerStateSignal(bool isActive) => IsActive = isActive;

    public bool IsActive { get; }
}

public sealed class RemoteConfigFetchedSucceededSignal
{
    public RemoteConfigFetchedSucceededSignal(IRemoteConfig remoteConfig) => RemoteConfig = remoteConfig;

    public IRemoteConfig RemoteConfig { get; }
}
