using Fruitfall.Engine.Tasks;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Screens.BeforeInter;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads.GameGate;

/// <summary>
/// The game's own interstitial gate: it puts the popup before an interstitial in front of one, and only when the
/// facade's rules pass and a network has one ready. Every rule of the ads stays with the facade; the gate adds the
/// run's own: only a high-score run, with the remote drop-interstitial switch on, asks after a drop.
/// </summary>
public sealed class AdService : IInterstitialGate
{
    private readonly PaviskAdServiceWrapper _adService;
    private readonly IScreenManager _screenManager;
    private readonly GamePlayStateDataController _gamePlayState;
    private readonly RemoteConfigHelper _remoteConfigHelper;

    public AdService(PaviskAdServiceWrapper adService, IScreenManager screenManager, GamePlayStateDataController gamePlayState, RemoteConfigHelper remoteConfigHelper)
    {
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _gamePlayState = gamePlayState ?? throw new ArgumentNullException(nameof(gamePlayState));
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
    }

    /// <summary>
    /// Opens the popup before an interstitial, without waiting, when the gate passes and an interstitial is ready;
    /// otherwise does nothing and <paramref name="onCompleted"/> is not called.
    /// </summary>
    public void ShowInterstitialAds(string placement, Action<bool>? onCompleted = null)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (!_adService.CanShowInterstitialAd(placement)) return;
        if (!_adService.IsInterstitialAdReady(placement)) return;
        _screenManager.OpenScreen<BeforeInterPopupPresenter, BeforeInterModel>(new BeforeInterModel { Placement = placement, OnCompleted = onCompleted }).Forget();
    }

    /// <summary>
    /// After a drop: the interstitial at "DropItem", in a high-score run only and only while the remote
    /// drop-interstitial switch is on. The next item is not held back by it.
    /// </summary>
    public void OnItemDropped()
    {
        if (!_remoteConfigHelper.EnableDropItemInterAds || _gamePlayState.CurrentGameMode != GameMode.HighestScore) return;
        ShowInterstitialAds(InterstitialAdsPlacement.DropItem);
    }
}
