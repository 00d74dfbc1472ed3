using Fruitfall.Framework.Signals;
using Fruitfall.Framework.StateMachine;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// A special move's behaviour: it starts when its move is activated. What a move leaves running (waves, rockets) goes
/// on while the run is only held (a popup, the pause, home: it waits on game time, which stands still then) and is
/// cancelled, through <see cref="MoveCancellation"/>, when the run is lost or its board is cleared for a new or
/// restored one.
/// </summary>
public abstract class SpecialAbilityBehaviourBase : SpecialBehaviourBase
{
    protected readonly SignalBus signalBus;
    protected readonly GameplayBoosterStateDataController boosterStateDataController;
    protected readonly BoosterAbilityHelper boosterAbilityHelper;
    private readonly Action<OnSpecialMoveActiveSignal> _onActive;
    private readonly Action<GameOverSignal> _onGameOver;
    private readonly Action<OnStateEnterSignal> _onStateEnter;
    private CancellationTokenSource _moves = new();
    private bool _isDisposed;

    protected SpecialAbilityBehaviourBase(SignalBus signalBus, GameplayBoosterStateDataController boosterStateDataController, BoosterAbilityHelper boosterAbilityHelper)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.boosterStateDataController = boosterStateDataController ?? throw new ArgumentNullException(nameof(boosterStateDataController));
        this.boosterAbilityHelper = boosterAbilityHelper ?? throw new ArgumentNullException(nameof(boosterAbilityHelper));
        _onActive = OnSpecialMoveActiveInternal;
        _onGameOver = _ => CancelMoves();
        _onStateEnter = OnStateEnter;
    }

    public override int Level => boosterStateDataController.GetBoosterData(Id).Level;

    /// <summary>Cancelled when the run is lost, its board is cleared or the scene ends; a fresh one for the moves after that.</summary>
    protected CancellationToken MoveCancellation => _moves.Token;

    public override void Initialize()
    {
        signalBus.Subscribe(_onActive);
        signalBus.Subscribe(_onGameOver);
        signalBus.Subscribe(_onStateEnter);
    }

    public override void Dispose()
    {
        _isDisposed = true;
        signalBus.TryUnsubscribe(_onActive);
        signalBus.TryUnsubscribe(_onGameOver);
        signalBus.TryUnsubscribe(_onStateEnter);
        CancelMoves();
    }

    /// <summary>The move starts now.</summary>
    public abstract void OnSpecialMoveActiveHandler(OnSpecialMoveActiveSignal signal);

    /// <summary>Tells the game the move is over.</summary>
    public virtual void OnSpecialMoveComplete()
    {
        // A move cut short by the scene's end has no one left to tell.
        if (_isDisposed) return;
        signalBus.Fire(new OnSpecialMoveCompleteSignal { SpecialMoveId = Id });
    }

    /// <summary>Stops what the running moves left behind; they end at once.</summary>
    protected virtual void CancelMoves()
    {
        if (!_moves.IsCancellationRequested) _moves.Cancel();
        _moves.Dispose();
        _moves = new CancellationTokenSource();
    }

    /// <summary>This use's parameters, read now at the stored level.</summary>
    protected Dictionary<string, float> AbilityData() => boosterAbilityHelper.GetAbilityData(Level, Id);

    // The init state clears the board for a new run or a restored one; leaving play and coming back (the pause
    // popup's resume) keeps the board, and the move the player paid for goes on.
    private void OnStateEnter(OnStateEnterSignal signal)
    {
        if (signal.State is InitGameState) CancelMoves();
    }

    private void OnSpecialMoveActiveInternal(OnSpecialMoveActiveSignal signal)
    {
        if (string.Equals(signal.SpecialMoveId, Id, StringComparison.Ordinal)) OnSpecialMoveActiveHandler(signal);
    }
}
