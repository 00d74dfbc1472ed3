using System.Numerics;
using Fruitfall.Ads;
using Fruitfall.Ads.Contracts;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Rewards;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.InRun;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;

namespace Fruitfall.Gameplay.States;

/// <summary>
/// The live run. It owns the time scale and the gravity: both run only while its gameplay screen is the active
/// screen and no tutorial step or full-window ad is shown; a popup, another screen, a tutorial step or an ad
/// freezes the run (time scale 0) until the gameplay screen is back on its own. Each mode plays on its own gameplay
/// screen, which it opens when another is on top. It follows the active screen through the screen signals.
/// </summary>
public sealed class GamePlayState : GameStateBase, ITickable
{
    /// <summary>Checks needed after a suggestion before the next one; the first comes sooner (the counter starts at 8).</summary>
    public const int SkinSuggestionEvery = 10;

    public const string SkinSuggestionPlacement = "ItemSkinSuggestion";

    private readonly ComboManager _comboManager;
    private readonly PlayerInputHandler _playerInputHandler;
    private readonly GamePlayManager _gamePlayManager;
    private readonly ItemManager _itemManager;
    private readonly CharacterAnimationHelper _characterAnimationHelper;
    private readonly CharacterAbilityManager _characterAbilityManager;
    private readonly IScreenManager _screenManager;
    private readonly PaviskGameSessionDataController _sessionController;
    private readonly PaviskInventoryDataController _inventory;
    private readonly MergeItemListBlueprint _mergeItems;
    private readonly CharacterBlueprint _characters;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly IAudioService _audioService;
    private readonly SignalBus _signalBus;
    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly GamePlayView _gamePlayView;
    private readonly GameHost _host;
    private readonly PaviskFTUEController _ftueController;
    private readonly ChangeBackgroundHelper _changeBackgroundHelper;
    private readonly PaviskRewardDataController _rewardData;
    private readonly PaviskRewardHandler _rewardHandler;
    private readonly GameQueueActionContext _queue;
    private readonly IFullWindowAdState _fullWindowAd;
    private readonly Action _onLose;
    private readonly Action _onScreenChanged;
    private bool _isGamePlayScreenActive;

    public GamePlayState(ComboManager comboManager, PlayerInputHandler playerInputHandler, GamePlayManager gamePlayManager, ItemManager itemManager,
        CharacterAnimationHelper characterAnimationHelper, CharacterAbilityManager characterAbilityManager, IScreenManager screenManager,
        PaviskGameSessionDataController sessionController, PaviskInventoryDataController inventory, MergeItemListBlueprint mergeItems,
        CharacterBlueprint characters, PaviskAdServiceWrapper adService, IAudioService audioService, SignalBus signalBus,
        GamePlayStateDataController gamePlayStateDataController, GamePlayView gamePlayView, GameHost host, PaviskFTUEController ftueController,
        ChangeBackgroundHelper changeBackgroundHelper, PaviskRewardDataController rewardData, PaviskRewardHandler rewardHandler, IFullWindowAdState fullWindowAd,
        GameQueueActionContext queue)
    {
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        _fullWindowAd = fullWindowAd;
        _ftueController = ftueController;
        _changeBackgroundHelper = changeBackgroundHelper;
        _rewardData = rewardData;
        _rewardHandler = rewardHandler;
        _comboManager = comboManager;
        _playerInputHandler = playerInputHandler;
        _gamePlayManager = gamePlayManager;
        _itemManager = itemManager;
        _characterAnimationHelper = characterAnimationHelper;
        _characterAbilityManager = characterAbilityManager;
        _screenManager = screenManager;
        _sessionController = sessionController;
        _inventory = inventory;
        _mergeItems = mergeItems;
        _characters = characters;
        _adService = adService;
        _audioService = audioService;
        _signalBus = signalBus;
        _gamePlayStateDataController = gamePlayStateDataController;
        _gamePlayView = gamePlayView;
        _host = host;
        _onLose = OnLose;
        _onScreenChanged = OnScreenChanged;
    }

    /// <summary>Checks that reached the ad test since the last suggestion; 8 at the start of every main scene.</summary>
    public int SkinSuggestionEligibleCount { get; private set; } = 8;

    public override void Enter()
    {
        _host.Time.TimeScale = 1f;
        World.Gravity = PhysicsWorld.DefaultGravity;
        _signalBus.Subscribe<GameOverSignal>(_onLose);
        SubscribeScreenSignals();
        _audioService.StopAllPlayList();
        _audioService.PlayPlayList(MusicOf(_gamePlayStateDataController.CurrentGameMode));
        var characterId = _inventory.GetCurrentItemSelected(ItemCategory.ItemCharacter);
        if (characterId != null && _characters.TryGetValue(characterId, out var character) && !string.IsNullOrEmpty(character.IdleSound))
            _audioService.PlaySound(character.IdleSound);
        _characterAbilityManager.UpdateCharacterAbilities(characterId);
        _playerInputHandler.Initialize();
        _characterAnimationHelper.InitCurrentCharacterSkin();
        _changeBackgroundHelper.InitCurrentBackground();
        if (!_isGamePlayScreenActive) OpenGamePlayScreen().Forget();
        CheckToShowSkinSuggestion();
        if (_rewardData.IsExistAvailableRepeatedReward()) _rewardHandler.ClaimRepeatedReward();
    }

    public void Tick()
    {
        // A full-window ad stands for the phone's own ad screen over the game: the run waits behind it.
        if (!_isGamePlayScreenActive || _ftueController.ThereIsFTUEActive || _fullWindowAd.IsFullWindowAdShowing)
        {
            if (_host.Time.TimeScale != 0f) _host.Time.TimeScale = 0f;
            return;
        }
        if (MathF.Abs(_host.Time.TimeScale - 1f) > float.Epsilon)
        {
            _host.Time.TimeScale = 1f;
            CheckToShowSkinSuggestion();
        }
        if (_gamePlayManager.IsScoreItemsEndGame) return;
        _comboManager.Tick();
        _playerInputHandler.Tick(_gamePlayStateDataController.CurrentGameMode);
        _itemManager.Tick();
        _gamePlayManager.CheckLoseCondition();
    }

    public override void Exit()
    {
        _host.Time.TimeScale = 0f;
        World.Gravity = Vector2.Zero;
        _audioService.StopAllSound();
        _playerInputHandler.Dispose();
        _gamePlayStateDataController.PauseStopWatch();
        _gamePlayManager.SaveGameState();
        _signalBus.TryUnsubscribe<GameOverSignal>(_onLose);
        UnsubscribeScreenSignals();
    }

    /// <summary>The music of a mode; a mode outside the three is a wiring fault.</summary>
    public static string MusicOf(GameMode mode) => mode switch
    {
        GameMode.HighestScore => SoundAddressableKey.BGMRaceMode,
        GameMode.Level => SoundAddressableKey.BGMRaceMode,
        GameMode.Speed => SoundAddressableKey.BGMSpeedMode,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };

    private PhysicsWorld World => PhysicsWorld.Of(_gamePlayView.GameObject.Scene!);

    private void OnLose() => GameStateMachine.TransitionTo<GameEndState>();

    // Whatever changes the top of the screen stack comes with one of these signals. They do not all say what is on top
    // afterwards (a closing popup uncovers the screen below it without a signal of its own), so the screen manager,
    // which has heard each signal first, is asked then.
    private void SubscribeScreenSignals()
    {
        _signalBus.Subscribe<ScreenShowSignal>(_onScreenChanged);
        _signalBus.Subscribe<ScreenCloseSignal>(_onScreenChanged);
        _signalBus.Subscribe<PopupHiddenSignal>(_onScreenChanged);
        _signalBus.Subscribe<ScreenSelfDestroyedSignal>(_onScreenChanged);
        _signalBus.Subscribe<StartLoadingNewSceneSignal>(_onScreenChanged);
        OnScreenChanged();
    }

    private void UnsubscribeScreenSignals()
    {
        _signalBus.TryUnsubscribe<ScreenShowSignal>(_onScreenChanged);
        _signalBus.TryUnsubscribe<ScreenCloseSignal>(_onScreenChanged);
        _signalBus.TryUnsubscribe<PopupHiddenSignal>(_onScreenChanged);
        _signalBus.TryUnsubscribe<ScreenSelfDestroyedSignal>(_onScreenChanged);
        _signalBus.TryUnsubscribe<StartLoadingNewSceneSignal>(_onScreenChanged);
    }

    private void OnScreenChanged() => _isGamePlayScreenActive = IsModesScreen(_screenManager.CurrentActiveScreen.CurrentValue);

    // Each mode has its own screen: a run started from another mode's screen (the new-mode popup's play) opens its own.
    private bool IsModesScreen(IScreenPresenter? screen) =>
        _gamePlayStateDataController.CurrentGameMode == GameMode.Level ? screen is LevelGamePlayScreenPresenter : screen is HighestScoreGamePlayScreenPresenter;

    private async Task OpenGamePlayScreen()
    {
        // A frame later: the screen's presenter needs the main scene's services, whose scope is still being built
        // when the first run starts from it.
        await _host.Tasks.NextFrame();
        if (_gamePlayStateDataController.CurrentGameMode == GameMode.Level) await _screenManager.OpenScreen<LevelGamePlayScreenPresenter>();
        else await _screenManager.OpenScreen<HighestScoreGamePlayScreenPresenter>();
    }

    private void CheckToShowSkinSuggestion()
    {
        if (_sessionController.OpenTime < 2) return;
        if (_itemManager.HighestItemId() > _mergeItems.MaxRandomItem) return;
        var eligible = _inventory.GetAllItems(ItemCategory.ItemCharacter, PaviskItemData.UnlockType.Ads, null, PaviskItemData.Status.Unlocked);
        if (eligible.Count == 0) return;
        SkinSuggestionEligibleCount++;
        if (SkinSuggestionEligibleCount < SkinSuggestionEvery || !_adService.IsRewardedAdReady(SkinSuggestionPlacement)) return;
        SkinSuggestionEligibleCount = 0;
        var pick = eligible[_host.Random.Next(eligible.Count)];
        _queue.AddScreenToQueueAction<SkinSuggestionPopupPresenter, SkinSuggestionPopupModel, BaseGamePlayScreenView>(new SkinSuggestionPopupModel { SkinId = pick.Id });
    }
}
