namespace Fruitfall.Ads.AppLovin;

/// <summary>The banner events of the AppLovin MAX SDK that the game listens to; each carries the ad unit id.</summary>
public sealed class MaxBannerEvents
{
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    /// <summary>A tap opened the banner over the whole window.</summary>
    public event Action<string, MaxAdInfo>? OnAdExpandedEvent;

    public event Action<string, MaxAdInfo>? OnAdCollapsedEvent;

    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

    internal void Loaded(string id, MaxAdInfo info) => OnAdLoadedEvent?.Invoke(id, info);

    internal void LoadFailed(string id, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(id, error);

    internal void Clicked(string id, MaxAdInfo info) => OnAdClickedEvent?.Invoke(id, info);

    internal void Expanded(string id, MaxAdInfo info) => OnAdExpandedEvent?.Invoke(id, info);

    internal void Collapsed(string id, MaxAdInfo info) => OnAdCollapsedEvent?.Invoke(id, info);

    internal void RevenuePaid(string id, MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);
}
