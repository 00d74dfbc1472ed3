using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>
/// The demonstration win screen: the win sound, the stars, and the item being unlocked filling from its last share
/// to its new one; at a full share the item becomes owned. Home, replay and next lead to the home screen base; the
/// "x2" button shows a rewarded ad and grants nothing itself.
/// </summary>
[ScreenInfo(PaviskWinScreenView.Address)]
public class PaviskWinScreenPresenter : PaviskBaseScreenPresenter<PaviskWinScreenView, PaviskWinScreenModel>
{
    /// <summary>Seconds of each part of the item's progress.</summary>
    public const float ProgressSeconds = 0.5f;

    /// <summary>Seconds of one turn of the glow.</summary>
    public const float GlowTurnSeconds = 5f;

    private Tween? _progress;

    public PaviskWinScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, IGameAssets gameAssets,
        PaviskInventoryDataController inventoryDataController, PaviskSoundServices soundService, PaviskAdServiceWrapper adService)
        : base(signalBus, logger)
    {
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        InventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        SoundService = soundService ?? throw new ArgumentNullException(nameof(soundService));
        AdService = adService ?? throw new ArgumentNullException(nameof(adService));
    }

    public virtual string AdPlacement => "x2_reward";

    /// <summary>The item's progress of the last opening: ends when every part of it has.</summary>
    public Task ItemUnlockProgress { get; private set; } = Task.CompletedTask;

    protected IScreenManager ScreenManager { get; }

    protected IGameAssets GameAssets { get; }

    protected PaviskInventoryDataController InventoryDataController { get; }

    protected PaviskSoundServices SoundService { get; }

    protected PaviskAdServiceWrapper AdService { get; }

    /// <summary>The glow's endless turn.</summary>
    protected Tween? TweenSpin { get; private set; }

    public override async Task BindData(PaviskWinScreenModel screenModel)
    {
        ArgumentNullException.ThrowIfNull(screenModel);
        View.BtnAds.BindData(AdPlacement);
        ItemUnlockProgress = RunItemUnlockProgress(screenModel);
        SoundService.PlaySoundWin();
        if (View.UseLightGlow && View.ImgLightGlow != null)
        {
            TweenSpin?.Kill();
            var glow = View.ImgLightGlow.Transform;
            glow.LocalRotation = 0f;
            // Menu animations run on real time: the win screen shows while the game stands still.
            TweenSpin = glow.TweenRotation(-360f, GlowTurnSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
        if (View.UseStarRate && View.StarRateView != null) await View.StarRateView.SetStarRate(screenModel.StarRate);
    }

    public override void Dispose()
    {
        base.Dispose();
        View.BtnAds.Dispose();
        TweenSpin?.Kill();
        TweenSpin = null;
    }

    public virtual void OnClickHome() => ScreenManager.OpenScreen<PaviskHomeSimpleScreenPresenter>().Forget();

    public virtual void OnClickReplay() => ScreenManager.OpenScreen<PaviskHomeSimpleScreenPresenter>().Forget();

    public virtual void OnClickNext() => ScreenManager.OpenScreen<PaviskHomeSimpleScreenPresenter>().Forget();

    /// <summary>Shows the rewarded ad; what a doubled reward is is the level game's to decide.</summary>
    public virtual void OnClickAds() => AdService.ShowRewardedAd(AdPlacement, () => { });

    /// <summary>The item's progress reached its full share: the item is the player's.</summary>
    public virtual void OnItemUnlock() => InventoryDataController.UpdateStatusItemData(Model.ItemId, PaviskItemData.Status.Owned);

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnAds.OnViewReady(AdService);
        View.BtnHome?.OnClick.AddListener(OnClickHome);
        View.BtnReplay?.OnClick.AddListener(OnClickReplay);
        View.BtnNext?.OnClick.AddListener(OnClickNext);
        View.BtnAds.Button?.OnClick.AddListener(OnClickAds);
    }

    // Every part lasts half a second and they run side by side, on real time (the game stands still here, so a part
    // on game time would never end and the item would never be owned). A picture that cannot be loaded ends the
    // progress early: the text keeps counting, the item's status stays as it was.
    private async Task RunItemUnlockProgress(PaviskWinScreenModel model)
    {
        var from = model.ItemUnlockLastValue;
        var to = model.ItemUnlockNewValue;
        _progress?.Kill();
        _progress = null;
        var parts = new List<Tween>();
        if (View.UseItemUnlockProgressText && View.TxtItemUnlockProgress != null)
        {
            var text = View.TxtItemUnlockProgress;
            text.Text = Percent(from);
            parts.Add(Tween.Value(from, to, ProgressSeconds, value => text.Text = Percent(value)).SetEase(Ease.Linear).SetUnscaled());
        }
        if (View.UseItemUnlockProgressImage && View.ImgItemUnlockProgress != null)
        {
            var entry = InventoryDataController.GetItemData(model.ItemId, PaviskItemData.Status.Locked);
            var key = entry.ItemBlueprintRecord?.ImageAddress ?? "";
            Sprite sprite;
            try
            {
                sprite = await GameAssets.LoadAssetAsync<Sprite>(key);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Logger.Warning("The win screen could not load the picture " + key + " of item " + model.ItemId + ": " + e.Message);
                return;
            }
            var image = View.ImgItemUnlockProgress;
            image.Sprite = sprite;
            if (View.ImgItemUnlockProgressBackground != null) View.ImgItemUnlockProgressBackground.Sprite = sprite;
            image.FillAmount = from;
            parts.Add(Tween.Value(from, to, ProgressSeconds, value => image.FillAmount = value).SetEase(Ease.Linear).SetUnscaled());
        }
        if (View.UseItemUnlockProgressSlider && View.SliderItemUnlockProgress != null)
        {
            var slider = View.SliderItemUnlockProgress;
            slider.Value = from;
            parts.Add(Tween.Value(from, to, ProgressSeconds, value => slider.Value = value).SetEase(Ease.Linear).SetUnscaled());
        }
        if (to < 1f)
        {
            InventoryDataController.UpdateStatusItemData(model.ItemId, PaviskItemData.Status.InProgress);
            return;
        }
        if (parts.Count == 0)
        {
            OnItemUnlock();
            return;
        }
        // The part that joined last ends last.
        var done = new TaskCompletionSource();
        _progress = parts[^1].OnComplete(() =>
        {
            OnItemUnlock();
            done.TrySetResult();
        });
        await done.Task;
    }

    private static string Percent(float share) => string.Format(CultureInfo.InvariantCulture, "{0:N0}%", share * 100f);
}
