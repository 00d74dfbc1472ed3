using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using EngineLog = Fruitfall.Engine.Logging.Log;

namespace Fruitfall.Ads;

/// <summary>
/// The one ad facade that screens and gameplay call. For now it knows no ad network: rewarded ads are ready for the
/// placements marked ready, the banner is a flag, and removing ads is a flag with its signal.
/// </summary>
public class PaviskAdServiceWrapper
{
    private readonly SignalBus _signalBus;
    private readonly HashSet<string> _readyRewardedPlacements = new(StringComparer.Ordinal);
    private bool _isRemovedAds;

    public PaviskAdServiceWrapper(SignalBus signalBus)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    /// <summary>Whether the banner is up now.</summary>
    public bool IsBannerShown { get; private set; }

    /// <summary>Number of banner show requests that were carried out (ads removed: none are).</summary>
    public int BannerShowCount { get; private set; }

    /// <summary>Number of banner hide requests.</summary>
    public int BannerHideCount { get; private set; }

    /// <summary>True when a rewarded ad is loaded for the placement; no side effects.</summary>
    public virtual bool IsRewardedAdReady(string placement) => _readyRewardedPlacements.Contains(placement);

    /// <summary>True once ads were removed.</summary>
    public virtual bool IsRemovedAds() => _isRemovedAds;

    /// <summary>Shows the banner unless ads are removed.</summary>
    public virtual void ShowBannerAd(int width = 320, int height = 50)
    {
        if (_isRemovedAds) return;
        IsBannerShown = true;
        BannerShowCount++;
        EngineLog.Info("vantlog: show banner " + width + "x" + height);
    }

    public virtual void HideBannerAd()
    {
        IsBannerShown = false;
        BannerHideCount++;
        EngineLog.Info("vantlog: hide banner");
    }

    /// <summary>Marks whether a rewarded ad is loaded for a placement.</summary>
    public void SetRewardedAdReady(string placement, bool isReady)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (isReady) _readyRewardedPlacements.Add(placement);
        else _readyRewardedPlacements.Remove(placement);
    }

    /// <summary>Removes ads for good: the banner goes and <see cref="OnRemoveAdsSucceedSignal"/> fires.</summary>
    public void RemoveAds()
    {
        if (_isRemovedAds) return;
        _isRemovedAds = true;
        if (IsBannerShown) HideBannerAd();
        _signalBus.Fire(new OnRemoveAdsSucceedSignal());
    }
}
