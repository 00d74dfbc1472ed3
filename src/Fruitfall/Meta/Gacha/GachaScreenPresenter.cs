using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.Meta.Common;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Common;
using Fruitfall.Screens.InRun;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// The gacha: one tab per pack, a single pull (free once a day per pack, else paid) and a paid ten-pull. A pull is
/// one transaction made at the tap: the price is spent (or the free pull's day started) and the draws granted
/// together; the animation and the reward screen only show it. Closing the screen during the animation loses
/// nothing: the reward screen comes when the player is back. A tap while a pull is on its way is ignored. A player
/// who cannot pay is sent to the shop's ad-ticket pack.
/// </summary>
[ScreenInfo(GachaScreenView.Address)]
public sealed class GachaScreenPresenter : PaviskBaseScreenPresenter<GachaScreenView>
{
    public const string GachaSound = "sfx_gacha";
    public const string GachaVfx = "vfx_gacha";
    public const string FreeText = "FREE";

    /// <summary>The punch of the pack picture: one loop's seconds, played twice.</summary>
    public const float PunchSeconds = 1f;

    /// <summary>Seconds between the burst and the reward screen.</summary>
    public const float RevealWaitSeconds = 1f;

    private readonly IGameAssets _gameAssets;
    private readonly IAudioService _audio;
    private readonly GachaService _gachaService;
    private readonly IFreePackService _freePackService;
    private readonly IScreenManager _screenManager;
    private readonly PaviskInventoryDataController _inventory;
    private readonly GachaBlueprint _gachaBlueprint;
    private readonly PaviskCurrencyBlueprint _currencyBlueprint;
    private readonly VFXManager _vfx;
    private readonly UIEventSystem _inputEvents;
    private readonly GachaTutorial _tutorial;
    private readonly PaviskBadgeNotifySystem _badges;
    private readonly List<GachaReward> _grouped = new();
    private IDisposable? _inputLock;
    private CancellationTokenSource? _reveal;
    private GachaRewardScreenModel? _pendingRewards;
    private int? _shownPrice1;
    private int? _shownPrice10;

    public GachaScreenPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, IAudioService audio, GachaService gachaService,
        IFreePackService freePackService, IScreenManager screenManager, PaviskInventoryDataController inventory, GachaBlueprint gachaBlueprint,
        PaviskCurrencyBlueprint currencyBlueprint, VFXManager vfx, GameHost host, GachaTutorial tutorial, PaviskBadgeNotifySystem badges)
        : base(signalBus, logger)
    {
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _audio = audio ?? throw new ArgumentNullException(nameof(audio));
        _gachaService = gachaService ?? throw new ArgumentNullException(nameof(gachaService));
        _freePackService = freePackService ?? throw new ArgumentNullException(nameof(freePackService));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _gachaBlueprint = gachaBlueprint ?? throw new ArgumentNullException(nameof(gachaBlueprint));
        _currencyBlueprint = currencyBlueprint ?? throw new ArgumentNullException(nameof(currencyBlueprint));
        _vfx = vfx ?? throw new ArgumentNullException(nameof(vfx));
        _inputEvents = UIEventSystem.Of(host ?? throw new ArgumentNullException(nameof(host)));
        _tutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
    }

    /// <summary>The chosen pack; the character pack until another tab is tapped, kept while the scene lives.</summary>
    public string currentGachaCategoryId { get; private set; } = GachaScreenBadgeVariable.CharacterPackId;

    public GachaRecord? currentSelectedGachaRecord { get; private set; }

    /// <summary>The pull animation under way, if any.</summary>
    public Tween? gachaTween { get; private set; }

    /// <summary>A pull is on its way, from its tap to its reward screen.</summary>
    public bool IsPulling => _pendingRewards != null;

    public bool IsFreeClaimCountdownInProgress => _freePackService.IsCountdownInProgress(currentGachaCategoryId);

    public bool IsAbleToOpen1Time => !IsFreeClaimCountdownInProgress || _inventory.IsAffordCurrency(Record.Price1Time, 1);

    public bool IsAbleToOpen10Times => _inventory.IsAffordCurrency(Record.Price10Times, 1);

    private GachaRecord Record => currentSelectedGachaRecord ??= _gachaBlueprint.GetDataById(currentGachaCategoryId);

    public override Task BindData()
    {
        InitAdapter();
        ReleaseInput();
        SetVisibleGachaImage(true);
        currentSelectedGachaRecord = _gachaBlueprint.GetDataById(currentGachaCategoryId);
        _shownPrice1 = _shownPrice10 = null;
        ShowPackImage();
        UpdateStatusForButton();
        // Granted while the player was away: shown now.
        if (_pendingRewards != null && gachaTween == null && _reveal == null) OpenRewards();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        ReleaseInput();
        // The draws are granted already; only the show stops, and the reward screen waits for the player's return.
        gachaTween?.Kill();
        gachaTween = null;
        _reveal?.Cancel();
        _reveal?.Dispose();
        _reveal = null;
    }

    public void InitAdapter()
    {
        var adapter = View.gachaCategoryAdapter;
        if (adapter.IsInitialized) return;
        adapter.IsInitialized = true;
        var models = new List<GachaCategoryItemModel>(_gachaBlueprint.Count);
        foreach (var record in _gachaBlueprint.Values) models.Add(new GachaCategoryItemModel(record, SelectCategory));
        BindTabsWhenReady(adapter.InitItemAdapter(models)).Forget();
    }

    public void SelectCategory(GachaCategoryItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (IsPulling) return;
        currentGachaCategoryId = model.GachaRecord.Id;
        currentSelectedGachaRecord = model.GachaRecord;
        _shownPrice1 = _shownPrice10 = null;
        ShowPackImage();
        UpdateStatusForButton();
        foreach (var tab in View.gachaCategoryAdapter.GetPresenters()) tab.BindView(currentGachaCategoryId);
    }

    public void UpdateStatusForButton()
    {
        var isBoosterPack = currentGachaCategoryId == GachaScreenBadgeVariable.BoosterPackId;
        View.badgeBoosterParent.SetActive(isBoosterPack);
        View.badgeCharacterParent.SetActive(!isBoosterPack);
    }

    public void SetVisibleGachaImage(bool isVisible) => View.gachaImage.Color = Engine.Rendering.Color.White.WithAlpha(isVisible ? 1f : 0f);

    public void SetInteractableButton(bool isActive)
    {
        if (isActive) ReleaseInput();
        else _inputLock ??= _inputEvents.LockInput();
    }

    /// <summary>The two prices, their icons and the free pull's "FREE"; a text is rewritten only when it changes.</summary>
    public void UpdateViewByCategory()
    {
        var record = Record;
        ShowPriceIcon(View.imgGacha1Time, record.Price1Time);
        ShowPriceIcon(View.imgGacha10Times, record.Price10Times);
        // -1 stands for "FREE".
        var price1 = IsFreeClaimCountdownInProgress ? FirstAmount(record.Price1Time) : -1;
        if (price1 != _shownPrice1)
        {
            _shownPrice1 = price1;
            View.txt1TimePrice.Text = price1 < 0 ? FreeText : string.Format(CultureInfo.InvariantCulture, "{0}", price1);
        }
        var price10 = FirstAmount(record.Price10Times);
        if (price10 != _shownPrice10)
        {
            _shownPrice10 = price10;
            View.txt10TimePrice.Text = string.Format(CultureInfo.InvariantCulture, "{0}", price10);
        }
    }

    /// <summary>Until both gacha tutorials are done, the ten-pull is shut and the single pull open only for the pack's tutorial pull.</summary>
    public void UpdateGachaButtonStatus()
    {
        var tutorialsDone = _tutorial.IsDone;
        View.open10TimeButton.Interactable = tutorialsDone;
        View.open1TimeButton.Interactable = tutorialsDone || _tutorial.IsRewardPending(currentGachaCategoryId);
    }

    public void OnOpen1TimeButtonClicked()
    {
        if (IsPulling) return;
        if (!IsAbleToOpen1Time)
        {
            OpenRedirect();
            return;
        }
        var packId = currentGachaCategoryId;
        var record = Record;
        var isTutorialPull = _tutorial.IsTutorialPull(packId);
        if (_freePackService.GetPackStatus(packId) != ItemStatus.Normal)
        {
            if (!Spend(record.Price1Time)) return;
        }
        else
        {
            var claimed = false;
            _freePackService.ClaimRewards(packId, null, () => claimed = true);
            // The claim stores its time at once; a service that answers later has still started the countdown.
            if (!claimed && !_freePackService.IsCountdownInProgress(packId))
            {
                Logger.Warning("[Gacha] The free pull of " + packId + " could not be claimed; nothing was drawn.");
                return;
            }
        }
        Pull(packId, 1, isTutorialPull);
    }

    public void OnOpen10TimeButtonClicked()
    {
        if (IsPulling) return;
        if (!IsAbleToOpen10Times)
        {
            OpenRedirect();
            return;
        }
        if (!Spend(Record.Price10Times)) return;
        Pull(currentGachaCategoryId, 10, isTutorialPull: false);
    }

    /// <summary>The pack picture punches twice, bursts and hides; a second later <paramref name="onComplete"/> runs.</summary>
    public void PlayGachaAnimation(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        gachaTween?.Kill();
        var rect = View.gachaImage.RectTransform;
        rect.LocalScale = Vector2.One;
        gachaTween = rect.TweenPunchScale(Vector2.One, PunchSeconds, 2, 3f).SetLoops(2, LoopType.Yoyo).SetUnscaled().OnComplete(() =>
        {
            gachaTween = null;
            SetVisibleGachaImage(false);
            _vfx.SpawnVFX(GachaVfx, rect.Position);
            _reveal = new CancellationTokenSource();
            RevealAfterWait(onComplete, _reveal.Token).Forget();
        });
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.GachaScreenPresenter = this;
        View.open1TimeButton.OnClick.AddListener(OnOpen1TimeButtonClicked);
        View.open10TimeButton.OnClick.AddListener(OnOpen10TimeButtonClicked);
        _badges.RegisterBadge(View.badgeBooster.GetComponent<PaviskBadgeNotifyView>()!, this, () => IsFreePullWaiting(GachaScreenBadgeVariable.BoosterPackId));
        _badges.RegisterBadge(View.badgeCharacter.GetComponent<PaviskBadgeNotifyView>()!, this, () => IsFreePullWaiting(GachaScreenBadgeVariable.CharacterPackId));
    }

    // The draws (or the tutorial's gift) are granted here, at the tap, with the price just spent.
    private void Pull(string packId, int openTime, bool isTutorialPull)
    {
        _audio.PlaySound(GachaSound);
        SetInteractableButton(false);
        IReadOnlyList<GachaReward> rewards = isTutorialPull ? [_tutorial.Gift(packId)] : _gachaService.DoGacha(packId, openTime);
        Grant(rewards);
        _pendingRewards = new GachaRewardScreenModel(packId, rewards, isTutorialPull);
        PlayGachaAnimation(OpenRewards);
    }

    // Rewards of one currency are added as one sum, in the order the currencies first came.
    private void Grant(IReadOnlyList<GachaReward> rewards)
    {
        _grouped.Clear();
        foreach (var reward in rewards)
        {
            var index = _grouped.FindIndex(g => g.Item == reward.Item);
            if (index < 0) _grouped.Add(reward);
            else _grouped[index] = _grouped[index] with { Amount = (int)Math.Min(int.MaxValue, (long)_grouped[index].Amount + reward.Amount) };
        }
        foreach (var group in _grouped) _inventory.AddCurrency(group.Amount, group.Item, null, null, 6, 10, 1.0f, 0.3f).Forget();
        _grouped.Clear();
    }

    // Spends the price's first entry; the balance changes before the call returns, so its result is known at once.
    private bool Spend(Dictionary<string, int> price)
    {
        foreach (var (currency, amount) in price)
        {
            var spend = _inventory.AddCurrency(-amount, currency, null, null, 6, 10, 1.0f, 0.3f);
            if (spend.IsCompleted && !spend.Result) return false;
            spend.Forget();
            return true;
        }
        return true;
    }

    private void OpenRewards()
    {
        var model = _pendingRewards;
        if (model == null) return;
        _pendingRewards = null;
        _reveal?.Dispose();
        _reveal = null;
        ReleaseInput();
        _screenManager.OpenScreen<GachaRewardScreenPresenter, GachaRewardScreenModel>(model).Forget();
    }

    private async Task RevealAfterWait(Action onComplete, CancellationToken cancellation)
    {
        try
        {
            await Tasks.Delay(RevealWaitSeconds, unscaled: true, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (cancellation.IsCancellationRequested) return;
        _reveal = null;
        onComplete();
    }

    private void OpenRedirect() =>
        _screenManager.OpenScreen<RedirectShopPopupPresenter, RedirectShopPopupModel>(new RedirectShopPopupModel(RedirectType.Shop, InsufficientType.AdTicketPack)).Forget();

    private bool IsFreePullWaiting(string packId) => _gachaBlueprint.ContainsKey(packId) && _freePackService.GetPackStatus(packId) == ItemStatus.Normal;

    private void ShowPackImage() => MetaSprites.Show(View.gachaImage, _gameAssets, Record.GachaImageAddressable);

    private void ShowPriceIcon(Image image, Dictionary<string, int> price)
    {
        var key = "";
        foreach (var currency in price.Keys)
        {
            key = _currencyBlueprint.TryGetValue(currency, out var row) ? row.IconAddressable : "";
            break;
        }
        if (MetaSprites.IsShowing(image, key)) return;
        MetaSprites.Show(image, _gameAssets, key);
    }

    private static int FirstAmount(Dictionary<string, int> price)
    {
        foreach (var amount in price.Values) return amount;
        return 0;
    }

    private async Task BindTabsWhenReady(Task init)
    {
        await init;
        foreach (var tab in View.gachaCategoryAdapter.GetPresenters()) tab.BindView(currentGachaCategoryId);
    }

    private void ReleaseInput()
    {
        _inputLock?.Dispose();
        _inputLock = null;
    }
}
