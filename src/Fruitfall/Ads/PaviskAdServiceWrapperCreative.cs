using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Toast;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads;

/// <summary>
/// The facade of builds made for recording creatives: no ad ever shows, every ad counts as ready and every reward is
/// granted at once. The rules, app-open ads and removed ads stay as in the facade. The game does not register it.
/// </summary>
public sealed class PaviskAdServiceWrapperCreative : PaviskAdServiceWrapper
{
    public PaviskAdServiceWrapperCreative(ILogService logService, AdServicesConfig adServicesConfig, SignalBus signalBus, IEnumerable<IAdServices> adServices,
        IEnumerable<IMRECAdService> mrecAdServices, PaviskAdsController adsController, PaviskGameSessionDataController sessionController,
        IEnumerable<IAOAAdService> aoaAdServices, ToastController toast, PaviskLevelDataController levelDataController, ThirdPartiesConfig thirdPartiesConfig,
        IScreenManager screenManager, ICollapsibleBannerAd collapsibleBannerAd, IEnumerable<AdServiceOrder> adServiceOrders, GameHost host)
        : base(logService, adServicesConfig, signalBus, adServices, mrecAdServices, adsController, sessionController, aoaAdServices, toast,
            levelDataController, thirdPartiesConfig, screenManager, collapsibleBannerAd, adServiceOrders, host)
    {
    }

    public override void ShowBannerAd(int width = 320, int height = 50)
    {
    }

    public override void HideBannerAd()
    {
    }

    public override void ShowMREC<TPresenter>(AdViewPosition position)
    {
    }

    public override void HideMREC(AdViewPosition position)
    {
    }

    /// <summary>Answers the callback with true and reports that no ad was handed over.</summary>
    public override bool ShowInterstitialAd(string place, Action<bool>? onShowInterstitialFinished = null, bool force = false)
    {
        onShowInterstitialFinished?.Invoke(true);
        return false;
    }

    public override void ShowRewardedAd(string place, Action? onComplete, Action? onFail = null) => onComplete?.Invoke();

    public override bool IsRewardedAdReady(string place) => true;

    public override bool IsInterstitialAdReady(string place) => true;
}
