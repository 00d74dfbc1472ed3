using Fruitfall.Ads;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>
/// A run popup that closes through an interstitial: its close button and every other close ask for the ad at
/// <see cref="ClosePlacement"/>, and the popup closes once the facade has answered. Meanwhile it is out of sight and
/// does not come back: the break before the ad ends while the ad still plays, and must not show it again.
/// </summary>
public abstract class InterstitialClosePopupPresenter<TView> : PaviskBasePopupPresenter<TView> where TView : IScreenView
{
    private readonly PaviskAdServiceWrapper _adService;
    private bool _closing;

    protected InterstitialClosePopupPresenter(SignalBus signalBus, ILogService logger, PaviskAdServiceWrapper adService)
        : base(signalBus, logger)
    {
        _adService = adService;
    }

    /// <summary>The ad placement the close asks for.</summary>
    protected abstract string ClosePlacement { get; }

    /// <summary>The view's button that closes the popup.</summary>
    protected abstract Button CloseButton { get; }

    public sealed override Task BindData() => BindContent();

    public override Task OpenViewAsync()
    {
        // Asked to close and waiting for the ad's answer: stay hidden; the answer closes it.
        if (_closing) return Task.CompletedTask;
        return base.OpenViewAsync();
    }

    /// <summary>Fills the view for this opening.</summary>
    protected abstract Task BindContent();

    public override void CloseView()
    {
        // One press asks for one ad, however often the button is hit while the facade answers.
        if (_closing) return;
        _closing = true;
        _adService.ShowInterstitialAd(ClosePlacement, _ => CloseAfterTheAd());
        // Still unanswered: an ad, or its break, is on its way. Hidden, the popup keeps the run held until the answer.
        if (_closing) HideView();
    }

    private void CloseAfterTheAd()
    {
        base.CloseView();
        // The next opening (the next new fruit) starts afresh.
        _closing = false;
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        CloseButton.OnClick.AddListener(CloseView);
    }
}
