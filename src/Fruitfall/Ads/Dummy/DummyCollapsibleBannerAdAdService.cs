/*
 * Meets both collapsible-banner calls with a log line and keeps no state, so repeated shows, or a
 * destroy without a show, just log again.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Ads.Dummy;

/// <summary>A collapsible banner that shows nothing.</summary>
public sealed class DummyCollapsibleBannerAdAdService : ICollapsibleBannerAd
{
    private readonly ILogService _logService;

    public DummyCollapsibleBannerAdAdService(ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    /// <summary>
    /// Both arguments are ignored: a new request id or another position logs the same line.
    /// </summary>
    public void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom) =>
        _logService.Log("Dummy show collapsible banner ad");

    public void DestroyCollapsibleBannerAd() => _logService.Log("Dummy destroy collapsible banner ad");
}
