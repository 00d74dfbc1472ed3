/*
 * Stands in for an ad network under the control of a test, which sets what is ready through
 * properties and setters and reads back what the ads code asked for. Show and hide calls only add
 * a line to Calls; they do not look at readiness and fire no signals, so a test fires the
 * displayed and closed signals itself. Rewarded ads also keep their callbacks until
 * CompleteRewarded or FailRewarded ends them.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Tests.Ads;

/// <summary>
/// An ad network the test drives: what is ready, whether it has started, and when a shown ad ends. It records every
/// call as a short line ("ShowBanner:Bottom:320x50", "ShowInterstitial:DropItem", ...).
/// </summary>
internal class FakeAdNetwork : IAdServices, IMRECAdService, ICollapsibleBannerAd
{
    /// <summary>
    /// Placement names are compared exactly, including their case.
    /// </summary>
    private readonly HashSet<string> _readyInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _readyRewarded = new(StringComparer.Ordinal);
    private readonly HashSet<AdViewPosition> _readyMrecs = new();
    /// <summary>
    /// Holds one rewarded ad at most, and null when none is on screen. A second show before the
    /// first has ended replaces its callbacks, which are then never called.
    /// </summary>
    private (string Place, Action? OnCompleted, Action? OnFailed)? _pendingRewarded;

    public FakeAdNetwork(string platform = "fake_sdk")
    {
        AdPlatform = platform;
    }

    public string AdPlatform { get; }

    /// <summary>
    /// Lines stand in call order. Tests may clear the list, which also sets the two banner counts
    /// back to zero, as they are counted from it.
    /// </summary>
    public List<string> Calls { get; } = new();

    public bool IsInitialized { get; set; } = true;

    /// <summary>
    /// Setting this directly leaves no line in Calls, whereas RemoveAds records one and then sets
    /// it.
    /// </summary>
    public bool IsRemoved { get; set; }

    /// <summary>Every placement has an interstitial ready.</summary>
    public bool AllInterstitialsReady { get; set; }

    /// <summary>
    /// The colon belongs to the prefix: "ShowBanner:Top:300x60" counts, while a collapsible banner
    /// is recorded as "ShowCollapsible:" and does not.
    /// </summary>
    public int BannerShowCount => Count("ShowBanner:");

    public int BannerHideCount => Count("HideBanner");

    /// <summary>
    /// Setting the same state twice changes nothing, because the places are kept in a set.
    /// </summary>
    public void SetInterstitialReady(string place, bool isReady)
    {
        if (isReady) _readyInterstitials.Add(place);
        else _readyInterstitials.Remove(place);
    }

    public void SetRewardedAdReady(string place, bool isReady)
    {
        if (isReady) _readyRewarded.Add(place);
        else _readyRewarded.Remove(place);
    }

    public void SetMrecReady(AdViewPosition position, bool isReady)
    {
        if (isReady) _readyMrecs.Add(position);
        else _readyMrecs.Remove(position);
    }

    /// <summary>Ends the rewarded ad on screen with its reward earned.</summary>
    public void CompleteRewarded() => TakePending().OnCompleted?.Invoke();

    /// <summary>Ends the rewarded ad on screen without its reward.</summary>
    public void FailRewarded() => TakePending().OnFailed?.Invoke();

    public bool IsAdsInitialized() => IsInitialized;

    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50) =>
        Calls.Add("ShowBanner:" + bannerAdsPosition + ":" + width + "x" + height);

    public void HideBannedAd() => Calls.Add("HideBanner");

    public void DestroyBannerAd() => Calls.Add("DestroyBanner");

    /// <summary>
    /// The general switch wins: while it is on, a place set to not ready still reports ready.
    /// </summary>
    public bool IsInterstitialAdReady(string place) => AllInterstitialsReady || _readyInterstitials.Contains(place);

    public void ShowInterstitialAd(string place) => Calls.Add("ShowInterstitial:" + place);

    public bool IsRewardedAdReady(string place) => _readyRewarded.Contains(place);

    /// <summary>
    /// Neither callback runs inside this call, so a test can look at the state while the ad is on
    /// screen.
    /// </summary>
    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        Calls.Add("ShowRewarded:" + place);
        _pendingRewarded = (place, onCompleted, onFailed);
    }

    public void RemoveAds()
    {
        Calls.Add("RemoveAds");
        IsRemoved = true;
    }

    public bool IsRemoveAds() => IsRemoved;

    public void ShowMREC(AdViewPosition position) => Calls.Add("ShowMREC:" + position);

    public void HideMREC(AdViewPosition position) => Calls.Add("HideMREC:" + position);

    public bool IsMRECReady(AdViewPosition position) => _readyMrecs.Contains(position);

    public void HideAllMREC() => Calls.Add("HideAllMREC");

    /// <summary>
    /// The position is not recorded; the line holds only whether a new id was asked for, as in
    /// "ShowCollapsible:True".
    /// </summary>
    public void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom) =>
        Calls.Add("ShowCollapsible:" + useNewGuid);

    public void DestroyCollapsibleBannerAd() => Calls.Add("DestroyCollapsible");

    private int Count(string prefix)
    {
        var count = 0;
        foreach (var call in Calls)
            if (call.StartsWith(prefix, StringComparison.Ordinal))
                count++;
        return count;
    }

    /// <summary>
    /// The pending ad is cleared before its callback runs, so a callback may show the next rewarded
    /// ad without losing it. Ending an ad when none is pending throws, which exposes a test that
    /// ends the same ad twice.
    /// </summary>
    private (string Place, Action? OnCompleted, Action? OnFailed) TakePending()
    {
        var pending = _pendingRewarded ?? throw new InvalidOperationException("No rewarded ad is on screen.");
        _pendingRewarded = null;
        return pending;
    }
}

/// <summary>A second network of its own type: one scope registers each type once per contract.</summary>
internal sealed class SecondFakeAdNetwork(string platform) : FakeAdNetwork(platform)
{
}
