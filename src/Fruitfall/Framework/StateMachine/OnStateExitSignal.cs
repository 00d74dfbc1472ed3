namespace Fruitfall.Framework.StateMachine;

/// <summary>A state machine has just left <see cref="State"/>.</summary>
public sealed class OnStateExitSignal
{
    public OnStateExitSignal(IState state)
    {
        State = state;
    }

    public IState State { get; }
}
