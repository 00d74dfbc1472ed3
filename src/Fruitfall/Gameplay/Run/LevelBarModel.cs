using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Level;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Run;

/// <summary>
/// The run's level bar: every score addition fills it toward the current level's score to pass; a full bar levels up
/// (once per addition, whatever it covers) and keeps the rest. A level-up raises the player's level and announces it
/// with the new-level popup. The gameplay screen shows the bar and reacts to its changes.
/// </summary>
public sealed class LevelBarModel : IInitializable, IDisposable
{
    /// <summary>The drawn fill of an empty bar; a full one is this plus <see cref="FillSpan"/>.</summary>
    public const float EmptyFill = 0.135f;

    public const float FillSpan = 0.73f;

    private readonly SignalBus _signalBus;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly LevelConfigBlueprint _levelConfig;
    private readonly PaviskLevelDataController _levelData;
    private readonly IRunPopups _runPopups;
    private readonly Action<OnAddScoreSignal> _onAddScore;

    public LevelBarModel(SignalBus signalBus, GamePlayStateDataController gamePlayStateDataController, LevelConfigBlueprint levelConfig,
        PaviskLevelDataController levelData, IRunPopups runPopups)
    {
        _runPopups = runPopups ?? throw new ArgumentNullException(nameof(runPopups));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _levelConfig = levelConfig ?? throw new ArgumentNullException(nameof(levelConfig));
        _levelData = levelData ?? throw new ArgumentNullException(nameof(levelData));
        _onAddScore = OnAddScore;
    }

    /// <summary>The bar filled: a level-up. It comes before the fill's change of the same addition.</summary>
    public event Action? LevelledUp;

    /// <summary>A score addition changed the fill.</summary>
    public event Action? FillChanged;

    /// <summary>The level the bar fills toward the next one of.</summary>
    public int CurrentLevel => _levelData.CurrentLevel;

    public int NextLevel => CurrentLevel + 1;

    /// <summary>
    /// The drawn fill, from <see cref="EmptyFill"/> (nothing collected) to <see cref="EmptyFill"/> + <see cref="FillSpan"/>
    /// (the level's score to pass); read from the run record each time, so a changed level shows at once.
    /// </summary>
    /// <exception cref="InvalidDataException">The level table has no row for the current level.</exception>
    public float Fill
    {
        get
        {
            float filled = _gamePlayStateDataController.GamePlayStateData.LevelFilledScore;
            float toPass = _levelConfig.GetDataById(_gamePlayStateDataController.CurrentLevel).ScoreToPass;
            return EmptyFill + filled / toPass * FillSpan;
        }
    }

    public void Initialize() => _signalBus.Subscribe(_onAddScore);

    public void Dispose()
    {
        _signalBus.TryUnsubscribe(_onAddScore);
        LevelledUp = null;
        FillChanged = null;
    }

    private void OnAddScore(OnAddScoreSignal signal)
    {
        if (_gamePlayStateDataController.AddLevelFillScore(signal.AddedAmount)) LevelUp();
        FillChanged?.Invoke();
    }

    // Every level-up of the bar passes here. The bar alone moves the player on: without it the numbers stayed at
    // "1 -> 2" for good. The level saves with all records; the bar's next target is the new level's.
    private void LevelUp()
    {
        _levelData.SelectLevel(_levelData.CurrentLevel + 1);
        _runPopups.QueueReachNewLevelPopup();
        LevelledUp?.Invoke();
    }
}
