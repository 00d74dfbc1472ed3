namespace Fruitfall.Ads.AppLovin;

/// <summary>The rewarded-ad events of the AppLovin MAX SDK: those of every full-window format and the reward.</summary>
public sealed class MaxRewardedEvents : MaxFullscreenEvents
{
    /// <summary>The player watched long enough for the reward; comes before the ad is hidden.</summary>
    public event Action<string, MaxReward, MaxAdInfo>? OnAdReceivedRewardEvent;

    internal void ReceivedReward(string id, MaxReward reward, MaxAdInfo info) => OnAdReceivedRewardEvent?.Invoke(id, reward, info);
}
