using Fruitfall.Ads;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>
/// A run popup that closes through an interstitial: its close button and every other close ask for the ad at
/// <see cref="ClosePlacement"/>, and the popup closes once the facade has answered.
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

    public sealed override Task BindData()
    {
        _closing = false;
        return BindContent();
    }

    /// <summary>Fills the view for this opening.</summary>
    protected abstract Task BindContent();

    public override void CloseView()
    {
        // One press asks for one ad, however often the button is hit while the facade answers.
        if (_closing) return;
        _closing = true;
        _adService.ShowInterstitialAd(ClosePlacement, _ => base.CloseView());
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        CloseButton.OnClick.AddListener(CloseView);
    }
}
