using Fruitfall.Framework.Audio;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.UI.Queue;

namespace Fruitfall.Gameplay.States;

/// <summary>The run is lost: it is ended and scored, and the screens after a run are queued over the gameplay screen.</summary>
public sealed class GameEndState : IGameState
{
    private readonly IAudioService _audioService;
    private readonly GameQueueActionContext _queue;
    private readonly GamePlayStateDataController _gamePlayStateDataController;

    public GameEndState(IAudioService audioService, GameQueueActionContext queue, GamePlayStateDataController gamePlayStateDataController)
    {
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
        // The racing screen (when the racing score rose) comes with its screen.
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
