using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Records;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Run;

/// <summary>
/// The only way to the run record. Also owns the mode of the current run, the run clock, the score rule that
/// unlocks modes, the level-bar fill and the bookkeeping of a lost run.
/// </summary>
public sealed class GamePlayStateDataController : IPaviskControllerData, IInitializable, IDisposable
{
    private readonly GamePlayStateData _data;
    private readonly LevelHelper _levelHelper;
    private readonly SignalBus _signalBus;
    private readonly LevelConfigBlueprint _levelConfig;
    private readonly MergeItemListBlueprint _mergeItems;
    private readonly PaviskLevelDataController _levelData;
    private readonly IHighScoreManager _highScores;
    private readonly RemoteConfigHelper _remoteConfig;
    private readonly GameHost _host;
    private readonly Action<WarningDangerSignal> _onWarningDanger;
    private RunClock? _runClock;

    public GamePlayStateDataController(GamePlayStateData data, LevelHelper levelHelper, SignalBus signalBus, LevelConfigBlueprint levelConfig,
        MergeItemListBlueprint mergeItems, PaviskLevelDataController levelData, IHighScoreManager highScores, RemoteConfigHelper remoteConfig, GameHost host)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _levelHelper = levelHelper ?? throw new ArgumentNullException(nameof(levelHelper));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _levelConfig = levelConfig ?? throw new ArgumentNullException(nameof(levelConfig));
        _mergeItems = mergeItems ?? throw new ArgumentNullException(nameof(mergeItems));
        _levelData = levelData ?? throw new ArgumentNullException(nameof(levelData));
        _highScores = highScores ?? throw new ArgumentNullException(nameof(highScores));
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onWarningDanger = signal =>
        {
            if (signal.IsWarning) _data.WarningCount++;
        };
    }

    /// <summary>The mode of the current run; a new launch starts with the highest-score mode.</summary>
    public GameMode CurrentGameMode { get; set; } = GameMode.HighestScore;

    /// <summary>The current mode's run state, null when the mode was never played; setting stores it under the current mode.</summary>
    public GamePlayStateData.State? CurrentGameModeState
    {
        get => _data.States.GetValueOrDefault(CurrentGameMode);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _data.States[CurrentGameMode] = value;
        }
    }

    /// <summary>The larger of the current run's score and the all-time best.</summary>
    public int HighestScore => Math.Max(CurrentGameModeState?.Score ?? 0, _highScores.GetHighScore(MiscValue.LeaderboardKey, HighScoreType.AllTime));

    public int CurrentLevel => _levelHelper.CurrentLevel;

    /// <summary>Seconds of real time the current run has been played; 0 before any run started.</summary>
    public float PlayTime => (float)(_runClock?.ElapsedSeconds ?? 0d);

    public int DropCount
    {
        get => _data.DropCount;
        set => _data.DropCount = value;
    }

    public int MergeCount
    {
        get => _data.MergeCount;
        set => _data.MergeCount = value;
    }

    public int HighestItemId
    {
        get => _data.HighestItemId;
        set => _data.HighestItemId = value;
    }

    public int PlayCount
    {
        get => _data.PlayCount;
        set => _data.PlayCount = value;
    }

    public GamePlayStateData GamePlayStateData => _data;

    /// <summary>
    /// Unlock score per mode in the order the score rule tries them: the remote map once it was read, else its
    /// default.
    /// </summary>
    public IReadOnlyDictionary<GameMode, int> GameModeUnlockScores => _remoteConfig.GameModeUnlockScores ?? RemoteConfigHelper.DefaultGameModeUnlockScores;

    public IReadOnlyList<GameMode> UnlockedGameModes => _data.UnlockedGameModes;

    public void Initialize() => _signalBus.Subscribe(_onWarningDanger);

    public void Dispose() => _signalBus.TryUnsubscribe(_onWarningDanger);

    /// <summary>Starts a fresh run of the current mode, replacing its previous state and saved board.</summary>
    public void InitNewGame()
    {
        StartStopWatch();
        _data.DropCount = 0;
        _data.MergeCount = 0;
        _data.PlayCount++;
        var reachable = new HashSet<int>();
        foreach (var item in _mergeItems.Values)
        {
            if (item.Weight > 0f) reachable.Add(item.Id);
        }
        // The best is taken before the new state replaces the old one, so the old run's score still counts.
        var state = new GamePlayStateData.State
        {
            StartHighestScore = HighestScore,
            StartLevel = _levelData.CurrentLevel,
            MergeItemReachedSet = reachable,
        };
        CurrentGameModeState = state;
        _signalBus.Fire(new OnChangeScoreSignal());
    }

    /// <summary>Restarts the run clock from 0 (a restored board starts counting again).</summary>
    public void StartStopWatch()
    {
        _runClock = new RunClock(_host);
        _runClock.Start();
    }

    /// <summary>Stops the run clock, keeping its time.</summary>
    public void PauseStopWatch() => _runClock?.Stop();

    /// <summary>Stops the run clock and sets its time to 0.</summary>
    public void ResetStopWatch() => _runClock?.Reset();

    /// <summary>True when the current mode has a saved board of a run that is not over.</summary>
    public bool IsCurrentGameModeSaved() => CurrentGameModeState is { IsEnded: false, IsSaved: true };

    /// <summary>The lost run goes on: one more continue is counted.</summary>
    public void DoContinue()
    {
        var state = RequireState(nameof(DoContinue));
        state.IsEnded = false;
        state.ContinueCount++;
    }

    /// <summary>Adds to the level bar; true when it filled, keeping the rest (one level-up per call).</summary>
    /// <exception cref="InvalidDataException">The level table has no row for the current level.</exception>
    public bool AddLevelFillScore(int addScore)
    {
        _data.LevelFilledScore += addScore;
        var need = _levelConfig.GetDataById(_levelHelper.CurrentLevel).ScoreToPass;
        if (_data.LevelFilledScore < need) return false;
        _data.LevelFilledScore -= need;
        return true;
    }

    /// <summary>
    /// Adds points to the run, announces them, then unlocks the first mode (in the unlock map's order) that is still
    /// locked and whose unlock score the best score reaches: at most one mode per call.
    /// </summary>
    public void AddScore(int value)
    {
        var state = RequireState(nameof(AddScore));
        state.Score += value;
        _signalBus.Fire(new OnAddScoreSignal(value, state.Score));
        var highest = HighestScore;
        foreach (var (mode, score) in GameModeUnlockScores)
        {
            if (_data.UnlockedGameModes.Contains(mode) || score > highest) continue;
            _data.UnlockedGameModes.Add(mode);
            _signalBus.Fire(new GameModeUnlockedSignal(mode));
            return;
        }
    }

    /// <summary>
    /// Ends the current run as lost: the score goes to every high-score period, then the level counts a loss and all
    /// records are saved.
    /// </summary>
    public void LoseCurrentGameMode()
    {
        var state = RequireState(nameof(LoseCurrentGameMode));
        _runClock?.Stop();
        state.IsEnded = true;
        // Submitted before the level's save: the run is stored as ended, so a score not in that save would never be
        // submitted again. A continued run lost again takes its earlier entry's place.
        if (state.SubmittedScore is { } earlier) _highScores.ReplaceAll(MiscValue.LeaderboardKey, earlier, state.Score);
        else _highScores.SubmitAll(MiscValue.LeaderboardKey, state.Score);
        state.SubmittedScore = state.Score;
        _levelData.LoseCurrentLevel(0);
    }

    /// <summary>A developer shortcut: the speed mode becomes playable.</summary>
    public void CheatSpeedMode() => _data.UnlockedGameModes.Add(GameMode.Speed);

    private GamePlayStateData.State RequireState(string operation) =>
        CurrentGameModeState ?? throw new InvalidOperationException(
            operation + " needs a run of mode " + CurrentGameMode + ": start one with InitNewGame or restore a saved board first.");
}
