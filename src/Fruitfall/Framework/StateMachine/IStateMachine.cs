namespace Fruitfall.Framework.StateMachine;

/// <summary>Marks a state machine.</summary>
public interface IStateMachine
{
}
