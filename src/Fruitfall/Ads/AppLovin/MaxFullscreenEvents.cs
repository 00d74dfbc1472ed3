/*
 * Pairs each event with an internal method that raises it, because C# lets only the declaring
 * class invoke an event. SimulatedMaxSdk calls these methods, also on the derived rewarded events,
 * and passes the instance that belongs to the format. With no subscriber, the null check makes a
 * raise do nothing.
 */
namespace Fruitfall.Ads.AppLovin;

/// <summary>The events of an AppLovin MAX full-window format (interstitial, app-open; rewarded adds its reward).</summary>
public class MaxFullscreenEvents
{
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;

    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;

    /// <summary>
    /// Carries both the error and the ad's info, unlike a load failure, which has only an error to
    /// report.
    /// </summary>
    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;

    public event Action<string, MaxAdInfo>? OnAdClickedEvent;

    /// <summary>The ad closed and the game is back.</summary>
    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;

    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

    internal void Loaded(string id, MaxAdInfo info) => OnAdLoadedEvent?.Invoke(id, info);

    internal void LoadFailed(string id, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(id, error);

    internal void Displayed(string id, MaxAdInfo info) => OnAdDisplayedEvent?.Invoke(id, info);

    internal void DisplayFailed(string id, MaxErrorInfo error, MaxAdInfo info) => OnAdDisplayFailedEvent?.Invoke(id, error, info);

    internal void Clicked(string id, MaxAdInfo info) => OnAdClickedEvent?.Invoke(id, info);

    internal void Hidden(string id, MaxAdInfo info) => OnAdHiddenEvent?.Invoke(id, info);

    internal void RevenuePaid(string id, MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);
}
