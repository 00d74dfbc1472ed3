namespace Fruitfall.Framework.StateMachine;

/// <summary>A state of a <see cref="StateMachine"/>, keyed by its own class.</summary>
public interface IState
{
    void Enter();

    void Exit();
}
