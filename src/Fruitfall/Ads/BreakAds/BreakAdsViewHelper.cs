using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.BreakAds;

/// <summary>
/// Decides when the break-ads popup closes: as soon as its interstitial is displayed, closed or fails, or after
/// <see cref="AutoCloseSeconds"/> of game time. A subclass in the game replaces it.
/// </summary>
public class BreakAdsViewHelper
{
    public const float AutoCloseSeconds = 2f;

    private readonly Action _close;

    public BreakAdsViewHelper(SignalBus signalBus, GameHost host)
    {
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        Host = host ?? throw new ArgumentNullException(nameof(host));
        _close = () => BreakAdsPopupPresenter?.CloseView();
    }

    public BreakAdsPopupView? View { get; private set; }

    public BreakAdsPopupPresenter? BreakAdsPopupPresenter { get; private set; }

    /// <summary>The pending automatic close, absent when none is pending.</summary>
    public CancellationTokenSource? Cts { get; private set; }

    protected SignalBus SignalBus { get; }

    protected GameHost Host { get; }

    public virtual void OnViewReady(BreakAdsPopupView view, BreakAdsPopupPresenter presenter)
    {
        View = view;
        BreakAdsPopupPresenter = presenter;
    }

    public virtual Task BindData()
    {
        // Bound again without a close in between (reopened while open) must not subscribe twice.
        Dispose();
        SignalBus.Subscribe<InterstitialAdClosedSignal>(_close);
        SignalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(_close);
        SignalBus.Subscribe<InterstitialAdDisplayedSignal>(_close);
        AutoClose().Forget();
        return Task.CompletedTask;
    }

    public virtual void Dispose()
    {
        SignalBus.TryUnsubscribe<InterstitialAdClosedSignal>(_close);
        SignalBus.TryUnsubscribe<InterstitialAdDisplayedFailedSignal>(_close);
        SignalBus.TryUnsubscribe<InterstitialAdDisplayedSignal>(_close);
        CancelAutoClose();
    }

    // Game time on purpose: an ad in front pauses the game, and the popup must stay until it is back.
    private async Task AutoClose()
    {
        CancelAutoClose();
        Cts = new CancellationTokenSource();
        try
        {
            await Host.Tasks.Delay(AutoCloseSeconds, unscaled: false, Cts.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        BreakAdsPopupPresenter?.CloseView();
    }

    private void CancelAutoClose()
    {
        if (Cts == null) return;
        Cts.Cancel();
        Cts.Dispose();
        Cts = null;
    }
}
