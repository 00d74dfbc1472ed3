namespace Fruitfall.Framework.StateMachine;

/// <summary>A state machine has just entered <see cref="State"/>.</summary>
public sealed class OnStateEnterSignal
{
    public OnStateEnterSignal(IState state)
    {
        State = state;
    }

    public IState State { get; }
}
