/*
 * Showing is one call without a result; the outcome, from opening to closing or failure, arrives
 * through events.
 */
namespace Fruitfall.Ads.AdMob;

/// <summary>A loaded AdMob app-open ad.</summary>
public interface IAdMobAppOpenAd
{
    void Show();

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdMobError>? OnAdFullScreenContentFailed;

    event Action? OnAdImpressionRecorded;

    event Action<AdMobAdValue>? OnAdPaid;
}
