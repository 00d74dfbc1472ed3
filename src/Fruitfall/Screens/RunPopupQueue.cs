using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Results;
using Fruitfall.UI.Queue;

namespace Fruitfall.Screens;

/// <summary>The run's popups, queued so that they open one at a time over the gameplay screen.</summary>
public sealed class RunPopupQueue : IRunPopups
{
    private readonly GameQueueActionContext _queue;

    public RunPopupQueue(GameQueueActionContext queue)
    {
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
    }

    public void QueueReachNewItemPopup() => _queue.AddScreenToQueueAction<ReachNewItemPopupPresenter, BaseGamePlayScreenView>();

    public void QueueReachNewLevelPopup() => _queue.AddScreenToQueueAction<ReachNewLevelPopupPresenter, BaseGamePlayScreenView>();

    // On the screen active when the mode unlocks: the gameplay screen during a run.
    public void QueueNewModeUnlockedPopup(GameMode gameMode) =>
        _queue.AddScreenToQueueAction<NewModeUnlockedPopupPresenter, NewModeUnlockedPopupModel>(new NewModeUnlockedPopupModel(gameMode));
}
