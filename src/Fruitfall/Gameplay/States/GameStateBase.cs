namespace Fruitfall.Gameplay.States;

/// <summary>A game state that moves the machine itself.</summary>
public abstract class GameStateBase : IGameState
{
    /// <summary>Set by the machine when it is built.</summary>
    public GameStateMachine GameStateMachine { get; set; } = null!;

    public abstract void Enter();

    public abstract void Exit();
}
