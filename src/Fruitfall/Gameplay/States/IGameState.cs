using Fruitfall.Framework.StateMachine;

namespace Fruitfall.Gameplay.States;

/// <summary>A state of the game state machine; every concrete class that implements it is one of its states.</summary>
public interface IGameState : IState
{
}
