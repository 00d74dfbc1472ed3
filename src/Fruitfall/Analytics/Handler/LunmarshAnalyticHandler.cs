/*
 * Extends PaviskAnalyticHandler by exposing the ad counters' controller, and changes nothing in
 * what is reported. Subscriptions, events and disposal are the base class's, so Initialize must
 * still be called on it.
 */
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics.Events;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Session;

namespace Fruitfall.Analytics.Handler;

/// <summary>A publisher's variant of the analytic handler, which keeps the ad counters' controller; the game does not register it.</summary>
public sealed class LunmarshAnalyticHandler : PaviskAnalyticHandler
{
    /// <summary>
    /// The base constructor takes the session controller before the ads controller, the reverse of
    /// the order here. It also rejects a null ads controller, so the property below is set to a
    /// real one.
    /// </summary>
    public LunmarshAnalyticHandler(SignalBus signalBus, IAnalyticServices analyticServices, IAnalyticEventFactory analyticEventFactory,
        PaviskLevelDataController levelDataController, PaviskInventoryDataController inventoryDataController, PaviskDailyRewardController dailyRewardController,
        PaviskAdsController adsController, PaviskGameSessionDataController gameSessionDataController, GameHost host, ILogService log)
        : base(signalBus, analyticServices, analyticEventFactory, levelDataController, inventoryDataController, dailyRewardController, gameSessionDataController,
            adsController, host, log)
    {
        AdsController = adsController;
    }

    public PaviskAdsController AdsController { get; }

    /// <summary>
    /// Only forwards to the base. The base subscribes this virtual method, so code added here would
    /// run for each interstitial shown.
    /// </summary>
    protected override void OnInterstitialAdDisplayed(InterstitialAdDisplayedSignal signal) => base.OnInterstitialAdDisplayed(signal);
}
