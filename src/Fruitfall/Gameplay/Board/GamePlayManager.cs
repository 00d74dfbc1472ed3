using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The run controller: it starts a run or rebuilds a saved board, keeps one item waiting at the spawn point, moves
/// it with the finger, drops it, draws the item after it, activates boosters, merges and scores items, watches the
/// danger lines, and saves the board when play is left.
/// </summary>
public sealed partial class GamePlayManager : IInitializable, IDisposable
{
    private readonly CharacterAbilityManager _characterAbilityManager;
    private readonly GamePlayView _gamePlayView;
    private readonly SignalBus _signalBus;
    private readonly ItemManager _itemManager;
    private readonly IInterstitialGate _adService;
    private readonly FloatingTextManager _floatingTextManager;
    private readonly RestrictDropHelper _restrictDropHelper;
    private readonly ComboManager _comboManager;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly CharacterAnimationHelper _characterAnimationHelper;
    private readonly MergeItemListBlueprint _mergeItemListBlueprint;
    private readonly IAudioService _audioService;
    private readonly PaviskInventoryDataController _inventoryDataController;
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly IVibrationService _vibrationService;
    private readonly VFXManager _vfxManager;
    private readonly IRunPopups _runPopups;
    private readonly CharacterBlueprint _characterBlueprint;
    private readonly RemoteConfigHelper _remoteConfigHelper;
    private readonly ItemSkin _itemSkin;
    private readonly ChangeBackgroundHelper _backgroundHelper;
    private readonly GameHost _host;

    private readonly Action<StartTouchScreenSignal> _onStartScreen;
    private readonly Action<OnDragScreenSignal> _onDragScreen;
    private readonly Action<EndTouchScreenSignal> _onEndTouchScreen;
    private readonly Action<OnMergeItemCollisionEnterSignal> _onCollisionEnter;
    private readonly Action<OnMergeItemCollisionStaySignal> _onCollisionStay;
    private readonly Action<ApplicationQuitSignal> _onApplicationQuit;
    private readonly Action<GameModeUnlockedSignal> _onGameModeUnlocked;
    private readonly Action<ActiveBoosterWhenItemPassDeadlineSignal> _onActiveBoosterWhenItemPassDeadline;
    private readonly Action<bool> _executeDropAction;

    public GamePlayManager(CharacterAbilityManager characterAbilityManager, GamePlayView gamePlayView, SignalBus signalBus, ItemManager itemManager,
        IInterstitialGate adService, FloatingTextManager floatingTextManager, RestrictDropHelper restrictDropHelper, ComboManager comboManager,
        GamePlayStateDataController gamePlayStateDataController, CharacterAnimationHelper characterAnimationHelper,
        MergeItemListBlueprint mergeItemListBlueprint, IAudioService audioService, PaviskInventoryDataController inventoryDataController,
        BoosterBlueprint boosterBlueprint, IVibrationService vibrationService, VFXManager vfxManager, IRunPopups runPopups,
        CharacterBlueprint characterBlueprint, RemoteConfigHelper remoteConfigHelper, ItemSkin itemSkin, ChangeBackgroundHelper backgroundHelper, GameHost host)
    {
        _characterAbilityManager = characterAbilityManager ?? throw new ArgumentNullException(nameof(characterAbilityManager));
        _gamePlayView = gamePlayView ?? throw new ArgumentNullException(nameof(gamePlayView));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _floatingTextManager = floatingTextManager ?? throw new ArgumentNullException(nameof(floatingTextManager));
        _restrictDropHelper = restrictDropHelper ?? throw new ArgumentNullException(nameof(restrictDropHelper));
        _comboManager = comboManager ?? throw new ArgumentNullException(nameof(comboManager));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
        _characterAnimationHelper = characterAnimationHelper ?? throw new ArgumentNullException(nameof(characterAnimationHelper));
        _mergeItemListBlueprint = mergeItemListBlueprint ?? throw new ArgumentNullException(nameof(mergeItemListBlueprint));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        _vfxManager = vfxManager ?? throw new ArgumentNullException(nameof(vfxManager));
        _runPopups = runPopups ?? throw new ArgumentNullException(nameof(runPopups));
        _characterBlueprint = characterBlueprint ?? throw new ArgumentNullException(nameof(characterBlueprint));
        _remoteConfigHelper = remoteConfigHelper ?? throw new ArgumentNullException(nameof(remoteConfigHelper));
        _itemSkin = itemSkin ?? throw new ArgumentNullException(nameof(itemSkin));
        _backgroundHelper = backgroundHelper ?? throw new ArgumentNullException(nameof(backgroundHelper));
        _host = host ?? throw new ArgumentNullException(nameof(host));

        _onStartScreen = OnStartScreenHandler;
        _onDragScreen = OnDragScreenHandler;
        _onEndTouchScreen = OnEndTouchScreenHandler;
        _onCollisionEnter = OnMergeItemCollisionEnterHandler;
        _onCollisionStay = OnMergeItemCollisionStayHandler;
        _onApplicationQuit = OnApplicationQuitHandler;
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
    public bool IgnoreDead { get; set; }

    /// <summary>True while a continue's items are being scored; the play tick waits meanwhile.</summary>
    public bool IsScoreItemsEndGame { get; private set; }

    public bool IsEnableWarningLine { get; private set; }

    public bool IsItemPassDeadLine { get; private set; }

    /// <summary>The floating text of each score, made on first use.</summary>
    public Dictionary<int, string> ScoreToFloatingTextString { get; } = new();

    public void Initialize()
    {
        _signalBus.Subscribe(_onStartScreen);
        _signalBus.Subscribe(_onDragScreen);
        _signalBus.Subscribe(_onEndTouchScreen);
        _signalBus.Subscribe(_onCollisionEnter);
        _signalBus.Subscribe(_onCollisionStay);
        _signalBus.Subscribe(_onApplicationQuit);
        _signalBus.Subscribe(_onGameModeUnlocked);
        _signalBus.Subscribe(_onActiveBoosterWhenItemPassDeadline);
        OriginalAimingLinePosition = _gamePlayView.SpawnPoint.Position;
        OriginalSpawnPointPosition = OriginalAimingLinePosition;
        _characterAnimationHelper.InitCurrentCharacterSkin();
        _backgroundHelper.InitCurrentBackground();
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe(_onStartScreen);
        _signalBus.TryUnsubscribe(_onDragScreen);
        _signalBus.TryUnsubscribe(_onEndTouchScreen);
        _signalBus.TryUnsubscribe(_onCollisionEnter);
        _signalBus.TryUnsubscribe(_onCollisionStay);
        _signalBus.TryUnsubscribe(_onApplicationQuit);
        _signalBus.TryUnsubscribe(_onGameModeUnlocked);
        _signalBus.TryUnsubscribe(_onActiveBoosterWhenItemPassDeadline);
    }

    /// <summary>A new run of the current mode: a clear board, a fresh run record, and item 1 waiting.</summary>
    public void InitNewGame()
    {
        Reset();
        _gamePlayStateDataController.InitNewGame();
        CalculateNextMergeItem();
        SpawnNewMergeItem();
    }

    /// <summary>Clears the board, the effects and the floating texts.</summary>
    public void Reset()
    {
        _itemManager.DisposeAll();
        _vfxManager.DestroyAll();
        _floatingTextManager.RecycleAll();
        OnStartingBarItem = null;
        IsScoreItemsEndGame = false;
        IsEnableWarningLine = false;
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
        var characterId = _inventoryDataController.GetCurrentItemSelected(ItemCategory.ItemCharacter);
        if (!string.IsNullOrEmpty(characterId) && _characterBlueprint.TryGetValue(characterId, out var character) && !string.IsNullOrEmpty(character.MovingSound))
            _audioService.PlaySound(character.MovingSound);
    }

    /// <summary>Releases the waiting item into the physics and spawns the next one; nothing when restricted.</summary>
    public void ExecuteDropAction(bool isRestricting)
    {
        if (isRestricting) return;
        if (OnStartingBarItem?.ItemView is not { } view) return;
        _characterAnimationHelper.PlayDropAnimation();
        ShowAimingLine(_gamePlayStateDataController.CurrentGameMode == GameMode.Speed);
        view.IsSimulated = true;
        OnStartingBarItem = null;
        MarkBoardChanged();
        if (_remoteConfigHelper.EnableDropItemInterAds && _gamePlayStateDataController.CurrentGameMode == GameMode.HighestScore)
            _adService.ShowInterstitialAds(InterstitialAdsPlacement.DropItem);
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
        MarkBoardChanged();
    }

    private void OnGameModeUnlocked(GameModeUnlockedSignal signal) => _runPopups.QueueNewModeUnlockedPopup(signal.GameMode);

    private void ActiveBoosterWhenItemPassDeadline(ActiveBoosterWhenItemPassDeadlineSignal signal) => ActiveSpecialItem(signal.AbilityData.BoosterId);

    private void OnApplicationQuitHandler(ApplicationQuitSignal signal) => SaveGameState();

    private void ShowAimingLine(bool show) => _gamePlayView.AimingLine.GameObject.SetActive(show);
}
