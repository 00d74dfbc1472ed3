using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Framework.StateMachine;

/// <summary>
/// A state machine whose states are objects keyed by their class: a transition names the next state's class. It
/// exits the current state, announces both sides on the signal bus and in the log, enters the next state, and
/// forwards the frame tick to the current state.
/// </summary>
/// <remarks>
/// A transition asked for while another is switching (from a state's <see cref="IState.Exit"/> or from a handler of
/// the exit or enter signal) waits until that one has entered its state, then runs, so every state that is entered
/// is also exited. One asked for from inside <see cref="IState.Enter"/> runs at once.
/// </remarks>
public abstract class StateMachine : IStateMachine, ITickable
{
    private readonly Queue<IState> _pending = new();
    private IState? _currentState;
    private bool _switching;

    protected StateMachine(IReadOnlyList<IState> listState, ILogService logService, SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(listState);
        LogService = logService;
        SignalBus = signalBus;
        TypeToState = new Dictionary<Type, IState>();
        // Two states of one class are a wiring mistake: Add fails on the duplicate key.
        foreach (var state in listState) TypeToState.Add(state.GetType(), state);
    }

    /// <summary>The state entered last, or null before the first transition.</summary>
    public virtual IState? CurrentState => _currentState;

    protected ILogService LogService { get; }

    protected SignalBus SignalBus { get; }

    protected Dictionary<Type, IState> TypeToState { get; }

    /// <summary>Ticks the current state when it is an <see cref="ITickable"/>.</summary>
    public virtual void Tick()
    {
        if (_currentState is ITickable tickable) tickable.Tick();
    }

    /// <summary>Switches to the state of class TState; nothing happens when there is none.</summary>
    public virtual void TransitionTo<TState>() where TState : IState => TransitionTo(typeof(TState));

    /// <summary>
    /// Hands <paramref name="model"/> to the state of class TState, then switches to it; nothing happens when there is
    /// no such state or it takes no model of that type.
    /// </summary>
    public virtual void TransitionTo<TState, TModel>(TModel model) where TState : IState
    {
        if (!TypeToState.TryGetValue(typeof(TState), out var state) || state is not IState<TModel> modelled) return;
        modelled.Model = model;
        InternalStateTransition(state);
    }

    /// <summary>Switches to the state of exactly <paramref name="stateType"/>; nothing happens when there is none.</summary>
    public virtual void TransitionTo(Type stateType)
    {
        if (stateType != null && TypeToState.TryGetValue(stateType, out var state)) InternalStateTransition(state);
    }

    private void InternalStateTransition(IState nextState)
    {
        if (_switching)
        {
            _pending.Enqueue(nextState);
            return;
        }
        try
        {
            _switching = true;
            var leaving = _currentState;
            if (leaving != null)
            {
                leaving.Exit();
                SignalBus.Fire(new OnStateExitSignal(leaving));
                LogService.Log("Exit " + leaving.GetType().Name + " State!!!");
            }
            _currentState = nextState;
            SignalBus.Fire(new OnStateEnterSignal(nextState));
            LogService.Log("Enter " + nextState.GetType().Name + " State!!!");
            _switching = false;
            nextState.Enter();
        }
        catch
        {
            _switching = false;
            _pending.Clear();
            throw;
        }
        while (_pending.Count > 0 && !_switching) InternalStateTransition(_pending.Dequeue());
    }
}
