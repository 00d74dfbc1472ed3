/*
 * Opens the popup through the screen manager, handing over the model that carries the ad's
 * placement and completion callback.
 */
using Fruitfall.Ads.GameGate;
using Fruitfall.Engine.Tasks;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.BeforeInter;

/// <summary>Opens the game's popup before an interstitial for the interstitial gate.</summary>
public sealed class BeforeInterPopupOpener : IBeforeInterstitialPopup
{
    private readonly IScreenManager _screenManager;

    public BeforeInterPopupOpener(IScreenManager screenManager)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    public void Open(BeforeInterModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Not awaited, so the caller learns the ad's outcome through the model's callback, not
        // from this call.
        _screenManager.OpenScreen<BeforeInterPopupPresenter, BeforeInterModel>(model).Forget();
    }
}
