using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.App;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The run controller: it starts a run or rebuilds a saved board, keeps one item waiting at the spawn point, moves
/// it with the finger, drops it, draws the item after it and activates boosters. The rules it answers for live in
/// its collaborators: the drop rules, the merge rules and the scoring, the lose check, the saved board and the run's
/// looks.
/// </summary>
public sealed class GamePlayManager : IInitializable, IDisposable
{
    private readonly GamePlayView _gamePlayView;
    private readonly SignalBus _signalBus;
    private readonly ItemManager _itemManager;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly CharacterAbilityManager _characterAbilityManager;
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly IRunPopups _runPopups;
    private readonly DropRules _dropRules;
    private readonly RunLooks _runLooks;
    private readonly MergeRules _mergeRules;
    private readonly ItemScoring _itemScoring;
    private readonly ScoreEffects _scoreEffects;
    private readonly LoseCheck _loseCheck;
    private readonly BoardSaver _boardSaver;

    private readonly Action<StartTouchScreenSignal> _onStartScreen;
    private readonly Action<OnDragScreenSignal> _onDragScreen;
    private readonly Action<EndTouchScreenSignal> _onEndTouchScreen;
    private readonly Action<OnMergeItemCollisionEnterSignal> _onCollisionEnter;
    private readonly Action<OnMergeItemCollisionStaySignal> _onCollisionStay;
    private readonly Action<ApplicationQuitSignal> _onApplicationQuit;
    private readonly Action<ApplicationPauseSignal> _onApplicationPause;
    private readonly Action<GameModeUnlockedSignal> _onGameModeUnlocked;
    private readonly Action<ActiveBoosterWhenItemPassDeadlineSignal> _onActiveBoosterWhenItemPassDeadline;
    private readonly Action<bool> _executeDropAction;

    public GamePlayManager(GamePlayView gamePlayView, SignalBus signalBus, ItemManager itemManager, GamePlayStateDataController gamePlayStateDataController,
        CharacterAbilityManager characterAbilityManager, BoosterBlueprint boosterBlueprint, IRunPopups runPopups, DropRules dropRules, RunLooks runLooks,
        MergeRules mergeRules, ItemScoring itemScoring, ScoreEffects scoreEffects, LoseCheck loseCheck, BoardSaver boardSaver)
    {
        _gamePlayView = gamePlayView ?? throw new ArgumentNullException(nameof(gamePlayView));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _characterAbilityManager = characterAbilityManager ?? throw new ArgumentNullException(nameof(characterAbilityManager));
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _runPopups = runPopups ?? throw new ArgumentNullException(nameof(runPopups));
        _dropRules = dropRules ?? throw new ArgumentNullException(nameof(dropRules));
        _runLooks = runLooks ?? throw new ArgumentNullException(nameof(runLooks));
        _mergeRules = mergeRules ?? throw new ArgumentNullException(nameof(mergeRules));
        _itemScoring = itemScoring ?? throw new ArgumentNullException(nameof(itemScoring));
        _scoreEffects = scoreEffects ?? throw new ArgumentNullException(nameof(scoreEffects));
        _loseCheck = loseCheck ?? throw new ArgumentNullException(nameof(loseCheck));
        _boardSaver = boardSaver ?? throw new ArgumentNullException(nameof(boardSaver));

        _onStartScreen = OnStartScreenHandler;
        _onDragScreen = OnDragScreenHandler;
        _onEndTouchScreen = OnEndTouchScreenHandler;
        _onCollisionEnter = OnMergeItemCollisionEnterHandler;
        _onCollisionStay = OnMergeItemCollisionStayHandler;
        _onApplicationQuit = OnApplicationQuitHandler;
        _onApplicationPause = OnApplicationPauseHandler;
        _onGameModeUnlocked = OnGameModeUnlocked;
        _onActiveBoosterWhenItemPassDeadline = ActiveBoosterWhenItemPassDeadline;
        _executeDropAction = ExecuteDropAction;
    }

    /// <summary>The item waiting at the spawn point, a fruit or a booster item; none while nothing waits.</summary>
    public IItemPresenter? OnStartingBarItem { get; private set; }

    /// <summary>The item the current touch picked up; kept after the drop.</summary>
    public IItemPresenter? DraggingItem { get; private set; }

    /// <summary>The spawn point's home position.</summary>
    public Vector2 OriginalAimingLinePosition { get; private set; }

    /// <summary>Where the waiting item rests: its spawn position with x back at the home x.</summary>
    public Vector2 OriginalSpawnPointPosition { get; private set; }

    /// <summary>The fruit that will wait after the current one (the next-item preview).</summary>
    public int NextMergeItemId { get; private set; }

    /// <summary>While set, the danger lines count as clear (the shake move sets it while it shakes).</summary>
    public bool IgnoreDead
    {
        get => _loseCheck.IgnoreDead;
        set => _loseCheck.IgnoreDead = value;
    }

    /// <summary>True while a continue's items are being scored; the play tick waits meanwhile.</summary>
    public bool IsScoreItemsEndGame => _itemScoring.IsScoreItemsEndGame;

    public bool IsEnableWarningLine => _loseCheck.IsEnableWarningLine;

    public bool IsItemPassDeadLine => _loseCheck.IsItemPassDeadLine;

    /// <summary>The floating text of each score, made on first use.</summary>
    public Dictionary<int, string> ScoreToFloatingTextString => _scoreEffects.ScoreToFloatingTextString;

    public void Initialize()
    {
        _signalBus.Subscribe(_onStartScreen);
        _signalBus.Subscribe(_onDragScreen);
        _signalBus.Subscribe(_onEndTouchScreen);
        _signalBus.Subscribe(_onCollisionEnter);
        _signalBus.Subscribe(_onCollisionStay);
        _signalBus.Subscribe(_onApplicationQuit);
        _signalBus.Subscribe(_onApplicationPause);
        _signalBus.Subscribe(_onGameModeUnlocked);
        _signalBus.Subscribe(_onActiveBoosterWhenItemPassDeadline);
        OriginalAimingLinePosition = _gamePlayView.SpawnPoint.Position;
        OriginalSpawnPointPosition = OriginalAimingLinePosition;
        _runLooks.InitCurrentLooks();
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe(_onStartScreen);
        _signalBus.TryUnsubscribe(_onDragScreen);
        _signalBus.TryUnsubscribe(_onEndTouchScreen);
        _signalBus.TryUnsubscribe(_onCollisionEnter);
        _signalBus.TryUnsubscribe(_onCollisionStay);
        _signalBus.TryUnsubscribe(_onApplicationQuit);
        _signalBus.TryUnsubscribe(_onApplicationPause);
        _signalBus.TryUnsubscribe(_onGameModeUnlocked);
        _signalBus.TryUnsubscribe(_onActiveBoosterWhenItemPassDeadline);
    }

    /// <summary>A new run of the current mode: a clear board, a fresh run record, and item 1 waiting.</summary>
    public void InitNewGame()
    {
        Reset();
        _gamePlayStateDataController.InitNewGame();
        _boardSaver.NewRunStarted();
        CalculateNextMergeItem();
        SpawnNewMergeItem();
    }

    /// <summary>Clears the board, the effects and the floating texts.</summary>
    public void Reset()
    {
        _itemManager.DisposeAll();
        _boardSaver.FieldCleared();
        _scoreEffects.Clear();
        OnStartingBarItem = null;
        _itemScoring.Reset();
        _loseCheck.ClearWarning();
        ShowAimingLine(_gamePlayStateDataController.CurrentGameMode == GameMode.Speed);
    }

    /// <summary>Spawns the next fruit as the waiting item, counts the drop and draws the item after it.</summary>
    public void SpawnNewMergeItem()
    {
        var spawnPoint = _gamePlayView.SpawnPoint.Position;
        var position = new Vector2(_gamePlayView.AimingLine.Position.X, spawnPoint.Y);
        var item = _itemManager.SpawnNewMergeItem(NextMergeItemId, position);
        OnStartingBarItem = item;
        OriginalSpawnPointPosition = new Vector2(OriginalAimingLinePosition.X, item.View!.Transform.Position.Y);
        _gamePlayStateDataController.DropCount++;
        CalculateNextMergeItem();
    }

    /// <summary>
    /// Chooses the item after the waiting one: a due item-destroying ability scores its items first; a booster ability
    /// that fires replaces the waiting fruit; otherwise the next id is drawn and announced.
    /// </summary>
    public void CalculateNextMergeItem()
    {
        var destroy = _characterAbilityManager.GetDestroyItemAbility();
        if (destroy != null) _ = ScoreRandomItem(destroy.NumberOfItemToDestroy, destroy.NumberOfPoolType);
        var spawnBooster = _characterAbilityManager.GetSpawnBoosterAbility();
        if (spawnBooster != null)
        {
            ActiveSpecialItem(spawnBooster.BoosterId);
            return;
        }
        NextMergeItemId = _characterAbilityManager.GetNextMergeItemId(_gamePlayStateDataController.CurrentGameMode, _itemManager.HighestItemId());
        _signalBus.Fire(new OnNextMergeItemCalculated(NextMergeItemId));
    }

    /// <summary>
    /// Activates a booster: a special move starts at once and the waiting item stays; an item booster takes the
    /// waiting item's place and is dropped like a fruit.
    /// </summary>
    public void ActiveSpecialItem(string itemId)
    {
        var booster = _boosterBlueprint.GetDataById(itemId);
        if (string.IsNullOrEmpty(booster.ItemAddressableName))
        {
            _signalBus.Fire(new OnSpecialMoveActiveSignal(itemId));
        }
        else
        {
            if (OnStartingBarItem != null) _itemManager.DisposeItem(OnStartingBarItem);
            OnStartingBarItem = _itemManager.SpawnSpecialItem(itemId, _gamePlayView.SpawnPoint.Position);
        }
        _signalBus.Fire(new SpecialItemActivatedSignal(itemId));
    }

    /// <summary>A touch picks up the waiting item.</summary>
    public void OnStartScreenHandler(StartTouchScreenSignal signal)
    {
        if (OnStartingBarItem == null) return;
        DraggingItem = OnStartingBarItem;
        ShowAimingLine(true);
    }

    /// <summary>The waiting item follows the finger along the drop column.</summary>
    public void OnDragScreenHandler(OnDragScreenSignal signal)
    {
        if (OnStartingBarItem?.ItemView is not { } view) return;
        // The left line wins when the lines cross.
        var x = Math.Max(Math.Min(signal.TouchWorldPoint.X, _gamePlayView.RightLine.Position.X), _gamePlayView.LeftLine.Position.X);
        view.Transform.Position = new Vector2(x, OriginalSpawnPointPosition.Y);
        _gamePlayView.SpawnPoint.Position = new Vector2(x, OriginalAimingLinePosition.Y);
        _runLooks.PlayMovingSound();
    }

    /// <summary>The finger was lifted: the item picked up at the touch's start drops, under the remote drop rule.</summary>
    public void OnEndTouchScreenHandler(EndTouchScreenSignal signal)
    {
        if (OnStartingBarItem == null || !ReferenceEquals(OnStartingBarItem, DraggingItem)) return;
        _dropRules.Release(_executeDropAction);
    }

    /// <summary>The first drop of a run goes at once; every later one starts a cooldown, and drops during it are refused.</summary>
    public void HandleLiteDropRestriction(float duration) => _dropRules.HandleLiteDropRestriction(duration, _executeDropAction);

    /// <summary>Drops unless a released fruit is still falling (the first drop of a run always goes).</summary>
    public void HandleStrictDropRestriction() => _dropRules.HandleStrictDropRestriction(_executeDropAction);

    /// <summary>Releases the waiting item into the physics and spawns the next one; nothing when restricted.</summary>
    public void ExecuteDropAction(bool isRestricting)
    {
        if (isRestricting) return;
        if (OnStartingBarItem?.ItemView is not { } view) return;
        _runLooks.PlayDropAnimation();
        ShowAimingLine(_gamePlayStateDataController.CurrentGameMode == GameMode.Speed);
        view.IsSimulated = true;
        OnStartingBarItem = null;
        _boardSaver.MarkBoardChanged();
        _dropRules.AfterDrop();
        SpawnNewMergeItem();
    }

    /// <summary>Developer shortcut: releases fifty fruits at the spawn point at once.</summary>
    public void Spawn50Items()
    {
        for (var i = 0; i < 50; i++)
        {
            ShowAimingLine(false);
            if (OnStartingBarItem?.ItemView is { } view)
            {
                view.IsSimulated = true;
                OnStartingBarItem = null;
            }
            SpawnNewMergeItem();
        }
        _boardSaver.MarkBoardChanged();
    }

    /// <summary>Stores the board, with the waiting item, into the current mode's run state.</summary>
    public void SaveGameState() => _boardSaver.Save(OnStartingBarItem);

    /// <summary>
    /// Rebuilds the saved board: every item back at its saved centre with its physics on, and the saved waiting item
    /// waiting again (a booster item as it was, without a second activation). A saved board that cannot be rebuilt
    /// starts a new run instead; a waiting item the tables do not know is replaced by a fresh draw.
    /// </summary>
    public void ContinueLastGame()
    {
        _gamePlayStateDataController.StartStopWatch();
        Reset();
        var hadWaitingItem = _gamePlayStateDataController.CurrentGameModeState is { } saved && (saved.CurrentMergeItem != 0 || !string.IsNullOrEmpty(saved.CurrentSpecialItem));
        if (!_boardSaver.RestoreBoard(out var waitingMergeItem, out var waitingSpecialItem))
        {
            if (_gamePlayStateDataController.CurrentGameModeState != null) InitNewGame();
            return;
        }
        if (waitingMergeItem != 0)
        {
            NextMergeItemId = waitingMergeItem;
            SpawnNewMergeItem();
        }
        else if (!string.IsNullOrEmpty(waitingSpecialItem))
        {
            OnStartingBarItem = _itemManager.SpawnSpecialItem(waitingSpecialItem, _gamePlayView.SpawnPoint.Position);
            CalculateNextMergeItem();
        }
        else if (hadWaitingItem)
        {
            // The saved waiting item was left out: without one the player could not drop at all.
            CalculateNextMergeItem();
            SpawnNewMergeItem();
        }
        // Played on, the restored board is no longer the one in the record.
        _boardSaver.MarkBoardChanged();
    }

    /// <summary>Respawns the board's fruits from a fresh save (a skin change would show them in the new skin).</summary>
    public void UpdateMergeItemSkin()
    {
        SaveGameState();
        if (!_boardSaver.RespawnSavedMergeItems(out var waitingMergeItem)) return;
        if (OnStartingBarItem is not SpecialItemPresenter) OnStartingBarItem = null;
        if (waitingMergeItem != 0)
        {
            NextMergeItemId = waitingMergeItem;
            SpawnNewMergeItem();
        }
    }

    /// <summary>A contact began: it may land items, play the bump sound and merge two equal fruits.</summary>
    public void OnMergeItemCollisionEnterHandler(OnMergeItemCollisionEnterSignal signal) => _mergeRules.CheckCollision(signal, isPlaySound: true);

    /// <summary>A contact persisted: it may land items and merge, silently.</summary>
    public void OnMergeItemCollisionStayHandler(OnMergeItemCollisionStaySignal signal) => _mergeRules.CheckCollision(signal, isPlaySound: false);

    /// <inheritdoc cref="MergeRules.DoMergeItems"/>
    public void DoMergeItems(MergeItemPresenter item1, MergeItemPresenter item2) => _mergeRules.DoMergeItems(item1, item2);

    /// <inheritdoc cref="ItemScoring.ScoreMergeItem"/>
    public int ScoreMergeItem(MergeItemPresenter item, bool isDoEffect) => _itemScoring.ScoreMergeItem(item, isDoEffect);

    /// <inheritdoc cref="ItemScoring.ScoreLowestIdItems"/>
    public Task ScoreLowestIdItems(int numberOfItem) => _itemScoring.ScoreLowestIdItems(numberOfItem);

    /// <inheritdoc cref="ItemScoring.ScoreRandomItem"/>
    public Task ScoreRandomItem(int numberOfItem, int poolType) => _itemScoring.ScoreRandomItem(numberOfItem, poolType);

    /// <summary>Plays one of the skin's bump sounds.</summary>
    public void PlayCollisionSound() => _mergeRules.PlayCollisionSound();

    /// <summary>A score's floating text at a world position, when the remote switch allows them.</summary>
    public void SpawnFloatingText(int score, Vector2 position) => _scoreEffects.SpawnFloatingText(score, position);

    /// <inheritdoc cref="LoseCheck.CheckLoseCondition"/>
    public void CheckLoseCondition() => _loseCheck.CheckLoseCondition();

    /// <inheritdoc cref="LoseCheck.CheckIfPassingY"/>
    public bool CheckIfPassingY(float y, ref double? timer, float timeUntilWarning, GameObject? visual) =>
        _loseCheck.CheckIfPassingY(y, ref timer, timeUntilWarning, visual);

    private void OnGameModeUnlocked(GameModeUnlockedSignal signal) => _runPopups.QueueNewModeUnlockedPopup(signal.GameMode);

    private void ActiveBoosterWhenItemPassDeadline(ActiveBoosterWhenItemPassDeadlineSignal signal) => ActiveSpecialItem(signal.AbilityData.BoosterId);

    private void OnApplicationQuitHandler(ApplicationQuitSignal signal) => SaveGameState();

    // The pause's subscribers run before all records are saved: the board goes into the run record first, so a kill
    // while the game is in the background restores it.
    private void OnApplicationPauseHandler(ApplicationPauseSignal signal)
    {
        if (signal.PauseStatus) SaveGameState();
    }

    private void ShowAimingLine(bool show) => _gamePlayView.AimingLine.GameObject.SetActive(show);
}
