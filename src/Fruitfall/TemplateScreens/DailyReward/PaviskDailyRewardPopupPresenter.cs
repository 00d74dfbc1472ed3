using Fruitfall.Ads;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>
/// The daily reward popup: every day of the cycle as a pack, one claim for every open day, and, as the settings
/// allow, a locked day taken early for a rewarded ad. The cycle itself is the controller's; the popup reads it at
/// every opening, unlocks a day after its ad and asks the controller to claim, the rewards flying from each day's
/// pack. While a day can be claimed only the claim button shows; after a claim the close button does.
/// </summary>
[PopupInfo(PaviskDailyRewardPopupView.Address, isEnableBlur: false, isCloseWhenTapOutside: true, isOverlay: true)]
public class PaviskDailyRewardPopupPresenter : PaviskBasePopupPresenter<PaviskDailyRewardPopupView, PaviskDailyRewardPopupModel>
{
    /// <summary>Seconds of unscaled time between a claim and the popup closing by itself, when no day may be taken early.</summary>
    public const float AutoCloseSeconds = 1.5f;

    private readonly PaviskDailyRewardController _dailyRewardController;
    private readonly PaviskDailyRewardBlueprint _dailyRewardBlueprint;
    private readonly PaviskLevelDataController _levelDataController;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly DailyRewardAnimationHelper _animationHelper;
    private readonly DailyRewardConfig _config;
    private readonly List<PaviskDailyRewardPackModel> _listRewardModel = new();
    private readonly List<PaviskDailyRewardPackPresenter> _justClaimed = new();
    private readonly Dictionary<int, RectTransform?> _dayToView = new();
    private readonly Action<PaviskDailyRewardPackPresenter> _onItemClick;
    private CancellationTokenSource? _closeViewCts;

    public PaviskDailyRewardPopupPresenter(SignalBus signalBus, ILogService logger, PaviskDailyRewardController dailyRewardController,
        PaviskDailyRewardBlueprint dailyRewardBlueprint, PaviskLevelDataController levelDataController, PaviskAdServiceWrapper adService,
        DailyRewardAnimationHelper animationHelper, GameFeaturesSetting gameFeaturesSetting) : base(signalBus, logger)
    {
        _dailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
        _dailyRewardBlueprint = dailyRewardBlueprint ?? throw new ArgumentNullException(nameof(dailyRewardBlueprint));
        _levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _animationHelper = animationHelper ?? throw new ArgumentNullException(nameof(animationHelper));
        ArgumentNullException.ThrowIfNull(gameFeaturesSetting);
        _config = gameFeaturesSetting.DailyRewardConfig;
        _onItemClick = OnItemClick;
    }

    /// <summary>The model of the current opening.</summary>
    public PaviskDailyRewardPopupModel? PopupModel { get; private set; }

    /// <summary>One pack model per day of the table, in its order; rebuilt at every opening.</summary>
    public IReadOnlyList<PaviskDailyRewardPackModel> ListRewardModel => _listRewardModel;

    /// <summary>Whether a claim's automatic close is waiting.</summary>
    public bool IsAutoCloseWaiting => _closeViewCts != null;

    /// <summary>The rewarded ad's placement for taking a day early.</summary>
    protected virtual string AdPlacement => _config.DailyRewardAdPlacementId;

    public override Task BindData(PaviskDailyRewardPopupModel popupModel)
    {
        PopupModel = popupModel;
        _listRewardModel.Clear();
        foreach (var record in _dailyRewardBlueprint.Values)
        {
            _listRewardModel.Add(new PaviskDailyRewardPackModel(record)
            {
                RewardStatus = _dailyRewardController.GetDateRewardStatus(record.Day),
                IsGetWithAds = false,
                OnClick = _onItemClick,
            });
        }
        SetUpItemCanPreReceiveWithAds();
        View.DailyRewardPackAdapter.InitItemAdapter(_listRewardModel).Forget();
        var canClaim = _dailyRewardController.CanClaimReward();
        View.BtnClaim.GameObject.SetActive(canClaim);
        View.BtnClose.GameObject.SetActive(!canClaim);
        return Task.CompletedTask;
    }

    /// <summary>Claims every open day; the popup's claim button.</summary>
    public void ClaimReward() => ClaimRewardAsync().Forget();

    /// <summary>
    /// A tap on a day's pack: an open day claims every open day, a locked day that may be taken early asks for its
    /// rewarded ad, any other day does nothing.
    /// </summary>
    public void OnItemClick(PaviskDailyRewardPackPresenter pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        var model = pack.Model;
        if (model.RewardStatus == RewardStatus.Unlocked) ClaimRewardAsync().Forget();
        else if (model.RewardStatus == RewardStatus.Locked && model.IsGetWithAds) ClaimAdsReward(model);
    }

    public override void Dispose()
    {
        base.Dispose();
        CancelAutoClose();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        _levelDataController.UnlockFeature(PaviskItemData.UnlockType.DailyReward);
        View.BtnClaim.OnClick.AddListener(ClaimReward);
        View.BtnClose.OnClick.AddListener(OnClickClose);
    }

    /// <summary>Marks which locked days may be taken early for an ad, by the configured strategy.</summary>
    protected void SetUpItemCanPreReceiveWithAds()
    {
        switch (_config.PreReceiveDailyRewardStrategy)
        {
            case PreReceiveDailyRewardStrategy.None:
                break;
            case PreReceiveDailyRewardStrategy.NextDay:
                foreach (var model in _listRewardModel)
                {
                    if (model.RewardStatus != RewardStatus.Locked) continue;
                    model.IsGetWithAds = true;
                    break;
                }
                break;
            case PreReceiveDailyRewardStrategy.Custom:
                var days = _config.PreReceiveConfig;
                if (days == null) break;
                foreach (var model in _listRewardModel)
                    if (model.RewardStatus == RewardStatus.Locked && days.TryGetValue(model.DailyRewardRecord.Day, out var allowed)) model.IsGetWithAds = allowed;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_config.PreReceiveDailyRewardStrategy), _config.PreReceiveDailyRewardStrategy,
                    "The daily reward's preReceiveDailyRewardStrategy must be None, NextDay or Custom.");
        }
    }

    /// <summary>Shows the rewarded ad for a locked day; once it is watched the day opens and is claimed at once.</summary>
    protected void ClaimAdsReward(PaviskDailyRewardPackModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var day = model.DailyRewardRecord.Day;
        _adService.ShowRewardedAd(AdPlacement, () =>
        {
            _dailyRewardController.UnlockDailyReward(day);
            var pack = ModelOfDay(day);
            if (pack != null) pack.RewardStatus = RewardStatus.Unlocked;
            ClaimRewardAsync().Forget();
        });
    }

    /// <summary>
    /// Claims every open day: the rewards fly from each day's pack, the packs show their new state (the next day
    /// offered for an ad where the strategy says so), and with no day to take early the popup closes by itself.
    /// </summary>
    protected async Task ClaimRewardAsync()
    {
        View.BtnClaim.GameObject.SetActive(false);
        View.BtnClose.GameObject.SetActive(true);
        await _animationHelper.PlayPreClaimRewardAnimation(this);

        var packs = View.DailyRewardPackAdapter;
        _dayToView.Clear();
        for (var i = 0; i < _listRewardModel.Count; i++)
        {
            var model = _listRewardModel[i];
            if (model.RewardStatus != RewardStatus.Unlocked) continue;
            _dayToView[model.DailyRewardRecord.Day] = packs.PresenterAt(i)?.View.GameObject.Rect();
        }
        _dailyRewardController.ClaimAllAvailableReward(_dayToView, View.ClaimSoundKey);

        _justClaimed.Clear();
        for (var i = 0; i < _listRewardModel.Count; i++)
        {
            var model = _listRewardModel[i];
            if (model.RewardStatus != RewardStatus.Unlocked) continue;
            // The controller's word: a day it could not grant stays open, and shows so.
            model.RewardStatus = _dailyRewardController.GetDateRewardStatus(model.DailyRewardRecord.Day);
            if (model.RewardStatus == RewardStatus.Claimed && packs.PresenterAt(i) is { } pack) _justClaimed.Add(pack);
        }

        await _animationHelper.PlayPostClaimRewardAnimation(this);
        SetUpItemCanPreReceiveWithAds();
        packs.ForceUpdateFullVisibleItems();
        foreach (var pack in _justClaimed) pack.ClaimReward();
        _justClaimed.Clear();

        if (_config.PreReceiveDailyRewardStrategy != PreReceiveDailyRewardStrategy.None || ScreenStatus != ScreenStatus.Opened) return;
        CancelAutoClose();
        var closing = _closeViewCts = new CancellationTokenSource();
        try
        {
            // The popup shows over a paused game: the wait counts real time.
            await Tasks.Delay(AutoCloseSeconds, unscaled: true, closing.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_closeViewCts != closing) return;
        CancelAutoClose();
        CloseView();
    }

    private void OnClickClose()
    {
        CloseView();
        View.BtnClose.GameObject.SetActive(false);
    }

    private PaviskDailyRewardPackModel? ModelOfDay(int day)
    {
        // Day d sits at position d - 1 when the table's days run without gaps; otherwise look for it.
        if (day >= 1 && day <= _listRewardModel.Count && _listRewardModel[day - 1].DailyRewardRecord.Day == day) return _listRewardModel[day - 1];
        foreach (var model in _listRewardModel)
            if (model.DailyRewardRecord.Day == day) return model;
        return null;
    }

    private void CancelAutoClose()
    {
        if (_closeViewCts == null) return;
        _closeViewCts.Cancel();
        _closeViewCts.Dispose();
        _closeViewCts = null;
    }
}
