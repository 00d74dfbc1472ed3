using Fruitfall.Ads;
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

namespace Fruitfall.Tests.Screens;

/// <summary>The ad facade with scripted answers: every request is recorded, rewarded ads end as the test says.</summary>
public sealed class ScriptedAds : PaviskAdServiceWrapper
{
    public ScriptedAds(ILogService logService, AdServicesConfig adServicesConfig, SignalBus signalBus, IEnumerable<IAdServices> adServices,
        IEnumerable<IMRECAdService> mrecAdServices, PaviskAdsController adsController, PaviskGameSessionDataController sessionController,
        IEnumerable<IAOAAdService> aoaAdServices, ToastController toast, PaviskLevelDataController levelDataController, ThirdPartiesConfig thirdPartiesConfig,
        IScreenManager screenManager, ICollapsibleBannerAd collapsibleBannerAd, IEnumerable<AdServiceOrder> adServiceOrders, GameHost host)
        : base(logService, adServicesConfig, signalBus, adServices, mrecAdServices, adsController, sessionController, aoaAdServices, toast,
            levelDataController, thirdPartiesConfig, screenManager, collapsibleBannerAd, adServiceOrders, host)
    {
    }

    /// <summary>Whether the next rewarded ads complete (true), fail (false), or stay open (null).</summary>
    public bool? RewardedOutcome { get; set; } = true;

    /// <summary>Whether interstitials are shown; the callback runs either way, as the facade's does.</summary>
    public bool InterstitialShown { get; set; }

    public List<string> Requests { get; } = new();

    public override void ShowRewardedAd(string place, Action? onComplete, Action? onFail = null)
    {
        Requests.Add("Rewarded:" + place);
        if (RewardedOutcome == true) onComplete?.Invoke();
        else if (RewardedOutcome == false) onFail?.Invoke();
    }

    public override bool ShowInterstitialAd(string place, Action<bool>? onShowInterstitialFinished = null, bool force = false)
    {
        Requests.Add("Interstitial:" + place);
        onShowInterstitialFinished?.Invoke(InterstitialShown);
        return InterstitialShown;
    }
}
