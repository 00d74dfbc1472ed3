using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Ads.BreakAds;

/// <summary>
/// The game's break-ads helper: the popup stays until its interstitial is displayed, closed or fails, and a shown
/// ad gives the player <see cref="CoinReward"/> "Coin", once per break, flying from the popup a second after it closed.
/// </summary>
public sealed class AdsBreakHandler : BreakAdsViewHelper
{
    public const int CoinReward = 100;

    /// <summary>Real seconds between the popup's close and the coins.</summary>
    public const float CoinDelaySeconds = 1f;

    private readonly PaviskInventoryDataController _inventory;
    private readonly Action _onDisplayed;
    private readonly Action _onDisplayFailed;
    private bool _isEnded;

    public AdsBreakHandler(SignalBus signalBus, GameHost host, PaviskInventoryDataController inventory) : base(signalBus, host)
    {
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _onDisplayed = OnInterstitialAdDisplayed;
        _onDisplayFailed = OnInterstitialAdDisplayFailed;
    }

    public override Task BindData()
    {
        Dispose();
        _isEnded = false;
        SignalBus.Subscribe<InterstitialAdClosedSignal>(_onDisplayed);
        SignalBus.Subscribe<InterstitialAdDisplayedSignal>(_onDisplayed);
        SignalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(_onDisplayFailed);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        SignalBus.TryUnsubscribe<InterstitialAdClosedSignal>(_onDisplayed);
        SignalBus.TryUnsubscribe<InterstitialAdDisplayedSignal>(_onDisplayed);
        SignalBus.TryUnsubscribe<InterstitialAdDisplayedFailedSignal>(_onDisplayFailed);
    }

    // Displayed and closed both arrive for one ad (the second while the popup is still closing): only the first
    // of a break's signals counts, so a break pays once.
    private void OnInterstitialAdDisplayed()
    {
        if (_isEnded) return;
        _isEnded = true;
        CloseAndGrant().Forget();
    }

    private void OnInterstitialAdDisplayFailed()
    {
        if (_isEnded) return;
        _isEnded = true;
        BreakAdsPopupPresenter?.CloseView();
    }

    private async Task CloseAndGrant()
    {
        var popup = BreakAdsPopupPresenter;
        if (popup == null) return;
        // The popup's place, taken before the close moves or hides anything.
        var start = popup.CurrentViewRect;
        await popup.CloseViewAsync();
        await Host.Tasks.Delay(CoinDelaySeconds, unscaled: true);
        _inventory.AddCurrency(CoinReward, "Coin", start, null, 6, 10, 1f, 0.3f).Forget();
    }
}
