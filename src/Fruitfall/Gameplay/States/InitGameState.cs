/*
 * A pass-through state: Enter settles the mode, prepares the board and moves straight on to
 * GamePlayState.
 */
using Fruitfall.Framework.StateMachine;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Run;

namespace Fruitfall.Gameplay.States;

/// <summary>Chooses between the saved board of the mode and a new run, then hands over to play.</summary>
public sealed class InitGameState : GameStateBase, IState<InitGameModel>
{
    private readonly GamePlayManager _gamePlayManager;
    private readonly GamePlayStateDataController _gamePlayStateDataController;

    public InitGameState(GamePlayManager gamePlayManager, GamePlayStateDataController gamePlayStateDataController)
    {
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
    }

    /// <summary>
    /// The empty default has a null GameMode, which keeps the current mode.
    /// </summary>
    public InitGameModel Model { get; set; } = new();

    public override void Enter()
    {
        // Must come before the saved-board check, which asks about the current mode.
        if (Model.GameMode is { } mode) _gamePlayStateDataController.CurrentGameMode = mode;
        if (_gamePlayStateDataController.IsCurrentGameModeSaved()) _gamePlayManager.ContinueLastGame();
        else _gamePlayManager.InitNewGame();
        // Comes last because GamePlayState.Enter picks its music and screen by the mode and reads
        // the board's highest item.
        GameStateMachine.TransitionTo<GamePlayState>();
    }

    public override void Exit()
    {
    }
}
