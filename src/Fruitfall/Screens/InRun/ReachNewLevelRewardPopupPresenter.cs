/*
 * Runs the reward popup from binding to closing. OnViewReady prepares the cards and listeners, and
 * BindData then resets the cards and flags and starts the delayed appearance of the close button.
 * A tap on claim asks for a rewarded ad whose callback, GrantRewards, draws, shows and stores the
 * rewards; after that the same button only closes the popup. The close button goes through an
 * interstitial ad instead. One cancellation source covers the delay and the fade, and is replaced
 * on each bind and cancelled on dispose.
 */
using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Common;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>
/// The butterfly's reward: a rewarded ad opens three character packs, shown on the cards and granted; "no, thanks"
/// fades in after two seconds, on unscaled time, since the run is held while the popup shows.
/// </summary>
[PopupInfo(ReachNewLevelRewardPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class ReachNewLevelRewardPopupPresenter : PaviskBasePopupPresenter<ReachNewLevelRewardPopupView>
{
    public const string RewardPlacement = "ButterFly";
    public const string NoThanksPlacement = "BtnNoThank";
    public const string GachaId = "character_pack";
    public const int Pulls = 3;
    public const float CloseDelaySeconds = 2f;

    private readonly PaviskAdServiceWrapper _adService;
    private readonly IRunRewards _rewards;
    private readonly PaviskInventoryDataController _inventory;
    private readonly IGameAssets _gameAssets;
    private readonly PaviskCurrencyBlueprint _currencies;
    private readonly RarityBlueprint _rarities;
    private CancellationTokenSource? _closeFade;
    private bool _rewardsClaimed;
    /// <summary>
    /// Set by the first tap on close and cleared only by BindData, so further taps do not ask for a
    /// second interstitial while the first is pending.
    /// </summary>
    private bool _closing;

    public ReachNewLevelRewardPopupPresenter(SignalBus signalBus, ILogService logger, PaviskAdServiceWrapper adService, IRunRewards rewards,
        PaviskInventoryDataController inventory, IGameAssets gameAssets, PaviskCurrencyBlueprint currencies, RarityBlueprint rarities)
        : base(signalBus, logger)
    {
        _adService = adService;
        _rewards = rewards;
        _inventory = inventory;
        _gameAssets = gameAssets;
        _currencies = currencies;
        _rarities = rarities;
    }

    public bool RewardsClaimed => _rewardsClaimed;

    public override Task BindData()
    {
        _rewardsClaimed = false;
        _closing = false;
        foreach (var item in View.ItemViews) item.Unset();
        View.IconAd.SetActive(true);
        View.BtnClose.GameObject.SetActive(true);
        // The cast requires the button's target graphic to be an Image; a button with another
        // graphic, or none, would not bind.
        var closeFace = (Image)View.BtnClose.TargetGraphic!;
        SetAlpha(closeFace, 0f);
        // Transparency alone would not stop taps, so the button is also disabled until the delay
        // is over.
        View.BtnClose.Interactable = false;
        // A fade left from an earlier bind is cancelled first; otherwise it could enable the
        // button before the new two seconds have passed.
        _closeFade?.Cancel();
        _closeFade?.Dispose();
        _closeFade = new CancellationTokenSource();
        FadeInClose(closeFace, _closeFade.Token).Forget();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Cancelling ends a pending delay and, through the registered callback, kills a running
        // fade, so neither touches the view after disposal.
        _closeFade?.Cancel();
        _closeFade?.Dispose();
        _closeFade = null;
    }

    public void OnClickClaim()
    {
        // The claim button has two meanings: before the grant it asks for the ad, after it the tap
        // just closes the popup.
        if (_rewardsClaimed)
        {
            CloseView();
            return;
        }
        _adService.ShowRewardedAd(RewardPlacement, GrantRewards);
    }

    public void OnClickClose()
    {
        if (_closing) return;
        _closing = true;
        // The callback ignores its argument, so the popup closes whatever result the ad call
        // reports.
        _adService.ShowInterstitialAd(NoThanksPlacement, _ => CloseView());
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        var hidden = _gameAssets.ForceLoadAsset<Sprite>("icon_shard_random");
        // DefaultSprite is set here because Unset, called from BindData, copies it onto the card.
        foreach (var item in View.ItemViews)
        {
            item.DefaultSprite = hidden;
            item.Construct(_gameAssets, _currencies, _rarities);
        }
        View.BtnClaim.OnClick.AddListener(OnClickClaim);
        View.BtnClose.OnClick.AddListener(OnClickClose);
    }

    /// <summary>
    /// Runs as the rewarded ad's callback. With three pulls and three cards each result gets its
    /// card; a longer result list would still be added to the inventory in full.
    /// </summary>
    private void GrantRewards()
    {
        var results = _rewards.DoGacha(GachaId, Pulls);
        // Every draw is granted; the cards show as many of them as there are cards.
        for (var i = 0; i < results.Count; i++)
        {
            var result = results[i];
            if (i < View.ItemViews.Count) View.ItemViews[i].Set(result.CurrencyId, result.Amount, result.Rarity);
            _inventory.AddCurrency(result.Amount, result.CurrencyId).Forget();
        }
        View.IconAd.SetActive(false);
        // With the rewards granted there is nothing left to decline, so the close button goes and
        // the claim button, now without its ad badge, becomes the way out.
        View.BtnClose.GameObject.SetActive(false);
        _rewardsClaimed = true;
    }

    private async Task FadeInClose(Image face, CancellationToken cancellation)
    {
        try
        {
            await Tasks.Delay(CloseDelaySeconds, unscaled: true, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // Cancellation can arrive after the delay has finished but before this line runs, so it is
        // checked again before the view is touched.
        if (cancellation.IsCancellationRequested) return;
        // Taps are accepted from the start of the half-second fade, at 2 seconds, while full
        // opacity comes at 2.5.
        View.BtnClose.Interactable = true;
        var fade = Tween.Value(0f, 1f, 0.5f, alpha => SetAlpha(face, alpha)).SetUnscaled();
        // The fade outlives this method, so the token has to stop it once the method has returned.
        cancellation.Register(() => fade.Kill());
    }

    private static void SetAlpha(Image face, float alpha)
    {
        face.Color = face.Color.WithAlpha(alpha);
        // The caption is a separate graphic and would stay visible over a transparent face, so it
        // takes the same alpha; a button without a label is accepted.
        var label = face.GameObject.GetComponentInChildren<TextLabel>();
        if (label != null) label.Color = label.Color.WithAlpha(alpha);
    }
}
