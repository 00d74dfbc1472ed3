using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Testing.Board;

/// <summary>
/// Ticks a run as the play state does, in its order (combo, touch input, item faces, lose check), while a run is
/// live; a game over ends the ticking, as leaving the play state would.
/// </summary>
public sealed class RunTicker : ITickable, IInitializable, IDisposable
{
    private readonly ComboManager _combo;
    private readonly PlayerInputHandler _input;
    private readonly ItemManager _items;
    private readonly GamePlayManager _manager;
    private readonly GamePlayStateDataController _record;
    private readonly SignalBus _signalBus;
    private readonly Action<GameOverSignal> _onGameOver;

    public RunTicker(ComboManager combo, PlayerInputHandler input, ItemManager items, GamePlayManager manager,
        GamePlayStateDataController record, SignalBus signalBus)
    {
        _combo = combo;
        _input = input;
        _items = items;
        _manager = manager;
        _record = record;
        _signalBus = signalBus;
        _onGameOver = _ =>
        {
            IsRunning = false;
            GameOverCount++;
        };
    }

    /// <summary>True while the run is ticked.</summary>
    public bool IsRunning { get; set; }

    /// <summary>Game overs seen so far.</summary>
    public int GameOverCount { get; private set; }

    public void Initialize() => _signalBus.Subscribe(_onGameOver);

    public void Dispose() => _signalBus.TryUnsubscribe(_onGameOver);

    public void Tick()
    {
        if (!IsRunning || _manager.IsScoreItemsEndGame) return;
        _combo.Tick();
        _input.Tick(_record.CurrentGameMode);
        _items.Tick();
        _manager.CheckLoseCondition();
    }
}
