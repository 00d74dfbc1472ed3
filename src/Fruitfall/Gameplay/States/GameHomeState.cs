/*
 * Puts the main scene at rest when a home-type screen is shown: TransitionToHomeStateHelper moves
 * the machine here, Enter sets gravity, banner, music and background, and Exit brings the banner
 * back for whichever state follows.
 */
using System.Numerics;
using Fruitfall.Ads;
using Fruitfall.Engine.Physics;
using Fruitfall.Framework.Audio;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Settings;

namespace Fruitfall.Gameplay.States;

/// <summary>Outside a run: no gravity, the home music, and the banner as the remote setting wants it.</summary>
public sealed class GameHomeState : GameStateBase
{
    private readonly IAudioService _audioService;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly RemoteConfigHelper _remoteConfigHelper;
    private readonly GamePlayView _gamePlayView;
    private readonly ChangeBackgroundHelper _changeBackgroundHelper;

    public GameHomeState(IAudioService audioService, PaviskAdServiceWrapper adService, RemoteConfigHelper remoteConfigHelper, GamePlayView gamePlayView,
        ChangeBackgroundHelper changeBackgroundHelper)
    {
        _changeBackgroundHelper = changeBackgroundHelper ?? throw new ArgumentNullException(nameof(changeBackgroundHelper));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
        _gamePlayView = gamePlayView ?? throw new ArgumentNullException(nameof(gamePlayView));
    }

    public override void Enter()
    {
        // GamePlayState.Exit zeroes gravity too, but a later session opens on home with no run
        // before it. It stays zero until GamePlayState.Enter restores the default.
        PhysicsWorld.Of(_gamePlayView.GameObject.Scene!).Gravity = Vector2.Zero;
        if (_remoteConfigHelper.EnableHomeBanner) _adService.ShowBannerAd(320, 50);
        else _adService.HideBannerAd();
        // The state being left may have started its own playlist, so stop before starting the home
        // one.
        _audioService.StopAllPlayList();
        _audioService.PlayPlayList(SoundAddressableKey.BGMHome);
        _changeBackgroundHelper.InitCurrentBackground();
    }

    /// <summary>
    /// Ignores EnableHomeBanner: a banner that Enter hid is requested again for the next state.
    /// </summary>
    public override void Exit() => _adService.ShowBannerAd(320, 50);
}
