/*
 * Turns each showing of the home screen into an interstitial request. Initialize subscribes to the
 * screen-show signal; the handler filters by presenter type and calls the facade without force, so
 * its level and interval rules still apply. Until Initialize has run, nothing is asked.
 */
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads.GameGate;

/// <summary>Asks for an interstitial at "BtnBackToHome" every time the home screen shows; the facade decides whether one appears.</summary>
public sealed class ShowInterWhenBackToHomeHandler : IInitializable
{
    public const string BackToHomePlacement = "BtnBackToHome";

    private readonly PaviskAdServiceWrapper _adService;
    private readonly SignalBus _signalBus;
    private readonly Type _homeScreenType;
    private readonly Action<bool> _onShowInterstitialFinished;
    private bool _isSubscribed;

    /// <param name="homeScreenType">The home screen's presenter type; its subclasses count as the home screen too.</param>
    public ShowInterWhenBackToHomeHandler(PaviskAdServiceWrapper adService, SignalBus signalBus, Type homeScreenType)
    {
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _homeScreenType = homeScreenType ?? throw new ArgumentNullException(nameof(homeScreenType));
        // Rejects a wrong type at construction; otherwise the type test on each signal might
        // silently never match.
        if (!typeof(IScreenPresenter).IsAssignableFrom(homeScreenType))
            throw new ArgumentException(homeScreenType.Name + " is not a screen presenter: pass the home screen's presenter type.", nameof(homeScreenType));
        // Created once, so every request passes the same delegate instead of allocating a new one.
        _onShowInterstitialFinished = OnShowInterstitialFinished;
    }

    public void Initialize()
    {
        // A repeated call must not subscribe again, or one showing could ask for two
        // interstitials.
        if (_isSubscribed) return;
        _isSubscribed = true;
        _signalBus.Subscribe<ScreenShowSignal>(OnScreenShowHandler);
    }

    public void OnScreenShowHandler(ScreenShowSignal signal)
    {
        var presenter = signal?.ScreenPresenter;
        // A missing signal or presenter is ignored, as is any other screen; a presenter derived
        // from the home type passes.
        if (presenter == null || !_homeScreenType.IsInstanceOfType(presenter)) return;
        _adService.ShowInterstitialAd(BackToHomePlacement, _onShowInterstitialFinished);
    }

    public void OnShowInterstitialFinished(bool isShown)
    {
    }
}
