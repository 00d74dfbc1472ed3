/*
 * Runs the popup from one tween, _cooldownTween. BindData picks a booster and starts it, its
 * updates refresh the seconds label, and its completion closes the popup and requests the
 * interstitial. The reward button pauses it while a rewarded ad is requested; an earned reward
 * kills it, closes the popup and activates the booster, so the interstitial is not requested on
 * that path.
 */
using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Ads.GameGate;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.BeforeInter;

/// <summary>
/// Counts two seconds down before an interstitial, then closes and asks the facade for the ad. Its offer swaps the
/// interstitial for a rewarded ad that activates one of the equipped boosters at once. The countdown runs on
/// unscaled time: the run is held while the popup covers it.
/// </summary>
[PopupInfo(BeforeInterPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: true)]
public sealed class BeforeInterPopupPresenter : PaviskBasePopupPresenter<BeforeInterPopupView, BeforeInterModel>
{
    /// <summary>
    /// Feeds the first label, the ring's tween and the seconds count alike, so the three agree.
    /// </summary>
    public const long CooldownDuration = 2;
    public const string RewardPlacement = "BeforeInterReward";

    private readonly IGameAssets _gameAssets;
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly GameplayBoosterStateDataController _boosters;
    private readonly GamePlayManager _gamePlayManager;
    private readonly Engine.Hosting.GameHost _host;
    private Tween? _cooldownTween;
    private float _secondsLeft;
    private long _shownSeconds = -1;

    public BeforeInterPopupPresenter(SignalBus signalBus, ILogService logger, IGameAssets gameAssets, BoosterBlueprint boosterBlueprint,
        PaviskAdServiceWrapper adService, GameplayBoosterStateDataController boosters, GamePlayManager gamePlayManager, Engine.Hosting.GameHost host) : base(signalBus, logger)
    {
        _gameAssets = gameAssets;
        _boosterBlueprint = boosterBlueprint;
        _adService = adService;
        _boosters = boosters;
        _gamePlayManager = gamePlayManager;
        _host = host;
    }

    /// <summary>The booster offered in this opening.</summary>
    public string RewardId { get; private set; } = "";

    public float SecondsLeft => _secondsLeft;

    public override Task BindData(BeforeInterModel popupModel)
    {
        _shownSeconds = CooldownDuration;
        View.TxtTimeCounter.Text = CooldownDuration.ToString(CultureInfo.InvariantCulture);
        View.ImgCooldown.FillAmount = 1f;
        var equipped = _boosters.GetAllUsedBooster;
        // With nothing equipped there is no index to draw, so the id stays empty.
        RewardId = equipped.Count == 0 ? "" : equipped[_host.Random.Next(equipped.Count)];
        // A missing row or empty address clears the picture, so no sprite from an earlier binding
        // remains.
        var key = _boosterBlueprint.TryGetValue(RewardId, out var row) ? row.ThumbnailAddressableName : "";
        View.ImgReward.Sprite = string.IsNullOrEmpty(key) ? null : _gameAssets.ForceLoadAsset<Sprite>(key);
        StartCooldown();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // A tween left running would still write to the view and request the ad on completion.
        _cooldownTween?.Kill();
        _cooldownTween = null;
    }

    public void StartCooldown()
    {
        // Two live tweens would each subtract the frame time and each request an ad at the end.
        _cooldownTween?.Kill();
        _secondsLeft = CooldownDuration;
        // Fills from the current amount, which BindData has set to 1, down to 0; being linear, the
        // ring is half full with one second left.
        _cooldownTween = View.ImgCooldown.TweenFill(0f, CooldownDuration).SetEase(Ease.Linear).SetUnscaled();
        _cooldownTween.OnUpdate(OnEveryCircle).OnComplete(() => OnCompleted().Forget());
    }

    public void OnRewardClicked()
    {
        _cooldownTween?.Pause();
        // The last callback resumes the paused countdown; after an earned reward the field is
        // null, so it does nothing.
        _adService.ShowRewardedAd(RewardPlacement, OnRewardEarned, () => _cooldownTween?.Play());
    }

    private void OnEveryCircle()
    {
        _secondsLeft -= _host.Time.UnscaledDeltaTime;
        // Rounds up, so 1.98 left shows 2 and 0.98 shows 1. The clamp keeps a long frame from
        // showing a negative number: -1.2 becomes 0.
        var seconds = (long)MathF.Ceiling(Math.Max(0f, _secondsLeft));
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            View.TxtTimeCounter.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private async Task OnCompleted()
    {
        View.TxtTimeCounter.Text = "0";
        // Taken before the await, so the placement and callback do not depend on what closing does
        // to Model.
        var model = Model;
        await CloseViewAsync();
        _adService.ShowInterstitialAd(model.Placement, shown => model.OnCompleted?.Invoke(shown));
    }

    private void OnRewardEarned() => OnRewardEarnedAsync().Forget();

    private async Task OnRewardEarnedAsync()
    {
        _cooldownTween?.Kill();
        _cooldownTween = null;
        // Copied before the await, so a new BindData cannot change which booster is activated.
        var rewardId = RewardId;
        await CloseViewAsync();
        _gamePlayManager.ActiveSpecialItem(rewardId);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnReward.OnClick.AddListener(OnRewardClicked);
    }
}
