/*
 * Shows the state of the run and passes the player's presses on. OnViewReady connects buttons,
 * signals and the level bar's events, and BindData writes the current values; from then on the
 * handlers update single parts of the view. Score texts share one map of running counts, so a new
 * value first finishes the old count on the same text. Booster presses are paid from the inventory
 * or lead to an offer, and Dispose brings the animations to an end.
 */
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.Boosters;
using Fruitfall.Screens.Common;
using Fruitfall.Screens.Pause;
using Fruitfall.Screens.Results;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.GamePlay;

/// <summary>
/// The run's heads-up display: the score counting up, the next item, the combo and level bars, the booster buttons
/// and the butterfly. Its subscriptions are made once per view and stay for the scene, so it keeps up while a popup
/// covers it. Its animations run on scaled time and stand still while the run is held.
/// </summary>
public abstract class BaseGamePlayScreenPresenter : PaviskBaseScreenPresenter<BaseGamePlayScreenView>, IBaseGamePlayScreenPresenter
{
    public const float ScoreAnimationSeconds = 1.5f;
    /// <summary>
    /// Despite its name, this step gates the booster offer in OnSpecialItemClick; the rate-us popup
    /// does not look at it.
    /// </summary>
    public const string RateUsGateStepId = "first_gacha_character_reward";

    /// <summary>The screen of the gacha's rewards, where the step that opens the booster offer is finished.</summary>
    public const string GachaRewardScreen = "GachaRewardScreenPresenter";
    private const int RateUsLevelUps = 3;

    private readonly GamePlayStateDataController _gamePlayStateDataController;
    private readonly ComboManager _comboManager;
    private readonly GamePlayManager _gamePlayManager;
    private readonly ItemHelper _itemHelper;
    private readonly MergeItemListBlueprint _mergeItemList;
    private readonly LevelBarModel _levelBar;
    private readonly MergeItemComboBlueprint _comboConfig;
    private readonly PaviskFTUEDataController _ftue;
    private readonly PaviskInventoryDataController _inventory;
    private readonly IRunStoreRating _storeRating;
    private readonly PaviskGameSessionDataController _session;
    private readonly IScreenManager _screenManager;
    private readonly GameQueueActionContext _queue;
    private readonly IGameAssets _gameAssets;
    private readonly IRunFlow _runFlow;
    /// <summary>
    /// The running count of each text, at most one per text. An entry leaves when its sequence
    /// completes or when Dispose clears the map.
    /// </summary>
    private readonly Dictionary<TextLabel, Tween> _scoreTweens = new();
    private Tween? _comboTween;
    private int _levelUps;

    protected BaseGamePlayScreenPresenter(SignalBus signalBus, ILogService logger, GamePlayStateDataController gamePlayStateDataController,
        ComboManager comboManager, GamePlayManager gamePlayManager, ItemHelper itemHelper, MergeItemListBlueprint mergeItemList,
        LevelBarModel levelBar, MergeItemComboBlueprint comboConfig, PaviskFTUEDataController ftue,
        PaviskInventoryDataController inventory, IRunStoreRating storeRating, PaviskGameSessionDataController session, IScreenManager screenManager,
        GameQueueActionContext queue, IGameAssets gameAssets, IRunFlow runFlow) : base(signalBus, logger)
    {
        _gamePlayStateDataController = gamePlayStateDataController;
        _comboManager = comboManager;
        _gamePlayManager = gamePlayManager;
        _itemHelper = itemHelper;
        _mergeItemList = mergeItemList;
        _levelBar = levelBar;
        _comboConfig = comboConfig;
        _ftue = ftue;
        _inventory = inventory;
        _storeRating = storeRating;
        _session = session;
        _screenManager = screenManager;
        _queue = queue;
        _gameAssets = gameAssets;
        _runFlow = runFlow;
    }

    /// <summary>Level-ups seen by this presenter since it was made.</summary>
    public int LevelUps => _levelUps;

    protected GamePlayStateDataController GamePlayStateDataController => _gamePlayStateDataController;

    /// <summary>
    /// Writes everything from the models' present state, so nothing depends on signals sent
    /// earlier. It runs without waiting and returns a finished task.
    /// </summary>
    public override Task BindData()
    {
        foreach (var button in View.SpecialButtons) button.UpdateBoosterView();
        ((RectTransform)View.BtnCollection.Transform).AnchoredPosition = new Vector2(-96, -104);
        ChangeScoreText();
        InternalChangeNextItemImage(_gamePlayManager.NextMergeItemId);
        UpdateLevel();
        UpdateLevelProgress();
        InitItemPreview();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        View.Butterfly.Stop();
        _comboTween?.Kill();
        _comboTween = null;
        // Copied first: completing a tween removes it from the map.
        var running = new List<Tween>(_scoreTweens.Values);
        // Cleared before completing, so each completion callback finds no entry to remove, while
        // still leaving its text at the final value with normal scale and colour.
        _scoreTweens.Clear();
        foreach (var tween in running) tween.Complete();
    }

    /// <summary>Writes a value at once, ending a count that runs on that text.</summary>
    public void SetScore(TextLabel text, int value)
    {
        // Has to come before the write: completing the old count writes that count's final value,
        // which would otherwise replace the new one.
        if (_scoreTweens.TryGetValue(text, out var running)) running.Complete();
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ChangeScoreText()
    {
        // Shows 0 when there is no game mode state.
        SetScore(View.TxtScore, _gamePlayStateDataController.CurrentGameModeState?.Score ?? 0);
        View.SldCombo.GameObject.SetActive(false);
    }

    public void OnAddScoreHandler(OnAddScoreSignal signal)
    {
        PlayScoreAnimation(View.TxtScore, signal.AddedAmount, signal.FinalScore);
        // Each score added during a combo refills the combo bar and restarts its countdown.
        if (_comboManager.HasCombo) PlayComboAnimation();
    }

    /// <summary>The level bar filled: the new numbers, the butterfly, and on this screen's third level-up the rate-us popup.</summary>
    public void OnLevelUp()
    {
        UpdateLevel();
        View.Butterfly.Move();
        _levelUps++;
        // The equality gives one chance per presenter: if the third level-up comes when the rating
        // is already given or OpenTime is below 2, later level-ups do not ask again.
        if (!_storeRating.IsRated && _levelUps == RateUsLevelUps && _session.OpenTime >= 2)
            _queue.AddScreenToQueueAction<RateUsPopupPresenter, BaseGamePlayScreenView>();
    }

    public void OnStartTouchScreenHandler(StartTouchScreenSignal signal)
    {
        if (View.TutorialHand.ActiveSelf) View.TutorialHand.SetActive(false);
    }

    public void ChangeNextItemImage(OnNextMergeItemCalculated signal) => InternalChangeNextItemImage(signal.ItemId);

    public void UpdateLevel()
    {
        View.CurrentLevel.Text = _levelBar.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        View.NextLevel.Text = _levelBar.NextLevel.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateLevelProgress() => View.ImgLevelProgress.FillAmount = _levelBar.Fill;

    public void PlayScoreAnimation(TextLabel text, int change, int finalValue)
    {
        // Finishing the old count first restores scale and colour, so the new pulse does not start
        // from an enlarged text.
        if (_scoreTweens.TryGetValue(text, out var running)) running.Complete();
        // The count starts from the score before the change: 10 added for a final 120 runs from
        // 110 to 120.
        var start = finalValue - change;
        var shown = start;
        // Four passes of 1.5 / 4 = 0.375 s last as long as the count, and an even number of yoyo
        // passes ends back at the starting scale.
        var pulse = text.Transform.TweenScale(1.2f, ScoreAnimationSeconds / 4f).SetLoops(4, LoopType.Yoyo);
        var count = Tween.Value(start, finalValue, ScoreAnimationSeconds, value =>
        {
            var current = (int)MathF.Round(value);
            // Rebuilt only when the shown number changes.
            if (current == shown) return;
            shown = current;
            text.Text = current.ToString(CultureInfo.InvariantCulture);
        }).SetEase(Ease.Linear).OnStart(() =>
        {
            // Green for a gain or no change, red for a loss.
            text.Color = change >= 0 ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
            shown = start;
            text.Text = start.ToString(CultureInfo.InvariantCulture);
        });
        // Declared before it is assigned because the completion callback refers to the sequence
        // itself.
        Sequence? sequence = null;
        sequence = Tween.Sequence().Join(pulse).Join(count).SetTarget(text).OnComplete(() =>
        {
            // Written from the integer, as the counted value is a float and cannot hold every
            // integer above 16,777,216.
            text.Text = finalValue.ToString(CultureInfo.InvariantCulture);
            text.Transform.LocalScale = Vector2.One;
            text.Color = Color.White;
            // Removes only its own entry, so a newer count stored for the same text stays in the
            // map.
            if (_scoreTweens.TryGetValue(text, out var stored) && stored == sequence) _scoreTweens.Remove(text);
        });
        _scoreTweens[text] = sequence;
    }

    public void PlayComboAnimation()
    {
        var slider = View.SldCombo;
        slider.GameObject.SetActive(true);
        // The icon comes from the combo table's row for the current combo.
        var key = _comboConfig.GetDataById(_comboManager.CurrentCombo).AddressableIconName;
        View.ComboImage.Sprite = _gameAssets.ForceLoadAsset<Sprite>(key);
        slider.Value = 1f;
        // Without this the older countdown would go on driving the slider and hide the bar at its
        // own end. With a window of 3 s, a score 2 s in would lose the bar after 1 s more.
        _comboTween?.Kill();
        _comboTween = slider.TweenValue(0f, _comboManager.AbilityComboTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            slider.Value = 1f;
            slider.GameObject.SetActive(false);
        });
    }

    public void InternalChangeNextItemImage(int itemId)
    {
        var image = View.ImgNextItem;
        // An id missing from the item list hides the picture and leaves the sprites as they are.
        if (!_mergeItemList.ContainsKey(itemId))
        {
            image.GameObject.SetActive(false);
            return;
        }
        image.Transform.KillTweens();
        image.GameObject.SetActive(true);
        image.Sprite = _itemHelper.GetItemIconSprite(itemId);
        View.ImageNextItemEmoji.Sprite = _itemHelper.GetRandomEmoji(EmojiType.Start);
        // A shake killed midway can leave the picture tilted, so it is set upright before the next
        // one.
        image.Transform.LocalRotation = 0f;
        image.Transform.TweenShakeRotation(0.5f, 1.5f, 10, 90f, fadeOut: true);
        image.Transform.TweenShakeLocalPosition(0.5f, 1.1f, 10, 90f, fadeOut: true);
    }

    public void InitItemPreview()
    {
        for (var i = 0; i < View.SortedItemPreview.Count; i++)
        {
            var preview = View.SortedItemPreview[i];
            // Item ids start at 1: the first slot shows item 1. The view's list must therefore be
            // in item order.
            preview.Id = i + 1;
            preview.ImgIcon.Sprite = _itemHelper.GetItemIconSprite(preview.Id);
        }
    }

    /// <summary>
    /// Uses the booster of the pressed button: from its stock, else for an ads ticket, else offers it. The offer waits
    /// for the gacha tutorial's reward step; a game without the gacha has no such step to finish, and offers it at once.
    /// </summary>
    public void OnSpecialItemClick(SpecialButtonView button)
    {
        var id = button.Id;
        // The booster's id is also its currency key. Stock goes before tickets: with 0 in stock
        // and 2 tickets, a press uses one ticket. With neither, and the tutorial step unfinished
        // while the gacha screen exists, the press does nothing.
        if (_inventory.GetCurrencyValue(id) >= 1)
        {
            Activate(button, id);
            // The booster is already active at this point; the payment is started and not awaited.
            _inventory.AddCurrency(-1, id).Forget();
        }
        else if (_inventory.GetCurrencyValue(Currency.AdsTicket) != 0)
        {
            Activate(button, id);
            _inventory.AddCurrency(-1, Currency.AdsTicket).Forget();
        }
        else if (_ftue.IsFinishedStep(RateUsGateStepId) || !ScreenCatalog.Has(GachaRewardScreen))
        {
            _screenManager.OpenScreen<UseBoosterPopupPresenter, UseBoosterPopupModel>(new UseBoosterPopupModel { BoosterId = id }).Forget();
        }
    }

    public void ActiveUsedVfxOnSpecialButton(SpecialButtonView button)
    {
        // Clears every button first, so only the one used last shows the effect.
        foreach (var each in View.SpecialButtons) each.SetActiveUsedVfx(false);
        button.SetActiveUsedVfx(true);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnSetting.OnClick.AddListener(() => _screenManager.OpenScreen<PausePopupPresenter>().Forget());
        foreach (var button in View.SpecialButtons)
        {
            var pressed = button;
            pressed.Button.OnClick.AddListener(() => OnSpecialItemClick(pressed));
        }
        View.BtnCollection.OnClick.AddListener(_runFlow.OpenCollectionScreen);
        // The hand appears only while OpenTime is below 2, and the first touch hides it.
        View.TutorialHand.SetActive(_session.OpenTime < 2);
        // Done before subscribing to LevelledUp below, whose handler sets the butterfly moving.
        View.Butterfly.Construct(_screenManager, _ftue);
        // The bar's rule runs in the run, which hears of a score before this screen does: a level-up, then the fill,
        // then the score's count. Like the signals', these subscriptions last as long as the scene.
        _levelBar.LevelledUp += OnLevelUp;
        _levelBar.FillChanged += UpdateLevelProgress;
        SignalBus.Subscribe<OnAddScoreSignal>(OnAddScoreHandler);
        SignalBus.Subscribe<StartTouchScreenSignal>(OnStartTouchScreenHandler);
        // This signal sets the score outright through SetScore, where OnAddScoreSignal counts up
        // to it.
        SignalBus.Subscribe<OnChangeScoreSignal>(ChangeScoreText);
        SignalBus.Subscribe<OnNextMergeItemCalculated>(ChangeNextItemImage);
    }

    /// <summary>
    /// Shared by the stock and the ticket route; the caller takes the payment afterwards.
    /// </summary>
    private void Activate(SpecialButtonView button, string id)
    {
        _gamePlayManager.ActiveSpecialItem(id);
        ActiveUsedVfxOnSpecialButton(button);
    }
}
