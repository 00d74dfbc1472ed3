using Fruitfall.Framework.Audio;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Screens.Racing;
using Fruitfall.TemplateScreens.Racing;
using Fruitfall.UI.Queue;

namespace Fruitfall.Gameplay.States;

/// <summary>The run is lost: it is ended and scored, and the screens after a run are queued over the gameplay screen.</summary>
public sealed class GameEndState : IGameState
{
    private readonly IAudioService _audioService;
    private readonly GameQueueActionContext _queue;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly PaviskEventRacingDataController _racingDataController;

    public GameEndState(IAudioService audioService, GameQueueActionContext queue, GamePlayStateDataController gamePlayStateDataController,
        PaviskEventRacingDataController racingDataController)
    {
        _racingDataController = racingDataController ?? throw new ArgumentNullException(nameof(racingDataController));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
    }

    public void Enter()
    {
        _gamePlayStateDataController.ResetStopWatch();
        // Ends the run, submits the score to every high-score period, records the lost level and saves.
        _gamePlayStateDataController.LoseCurrentGameMode();
        _audioService.PlaySound(SoundAddressableKey.SfxWin);
        // The racing screen only when the racing score rose since it was last shown, and only for a race that can be shown.
        if (_racingDataController.IsRacingCurrencyKnown && _racingDataController.YourOldShowScore < _racingDataController.YourNewScore)
            _queue.AddScreenToQueueAction<RacingEventScreenPresenter, BaseGamePlayScreenView>();
        var data = _gamePlayStateDataController.GamePlayStateData;
        if (!data.IsFirstTimeEndGame)
        {
            _queue.AddScreenToQueueAction<ChangeNamePopupPresenter, ChangeNamePopupModel, BaseGamePlayScreenView>(new ChangeNamePopupModel(isFirstTime: true));
            data.IsFirstTimeEndGame = true;
        }
        _queue.AddScreenToQueueAction<LoseScreenPresenter, BaseGamePlayScreenView>();
    }

    public void Exit()
    {
    }
}
