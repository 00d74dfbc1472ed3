using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>
/// The template's demonstration home: a big tap-to-play button that starts the demonstration gameplay screen and a
/// shop button that opens the template's collection screen. It opens itself once its view is ready.
/// </summary>
[ScreenInfo(PaviskHomeTapToPlayScreenView.Address)]
public class PaviskHomeTapToPlayScreenPresenter : PaviskBaseScreenPresenter<PaviskHomeTapToPlayScreenView>
{
    public PaviskHomeTapToPlayScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager,
        PaviskInventoryDataController inventoryDataController, PaviskSoundServices soundServices)
        : base(signalBus, logger)
    {
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        InventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        SoundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    protected IScreenManager ScreenManager { get; }

    protected PaviskInventoryDataController InventoryDataController { get; }

    protected PaviskSoundServices SoundServices { get; }

    public override Task BindData() => Task.CompletedTask;

    public virtual void OnClickShopButton() => ScreenManager.OpenScreen<PaviskNewCollectionScreenPresenter>().Forget();

    public virtual void OnClickTapToPlayButton() => ScreenManager.OpenScreen<PaviskGameplayScreenPresenter>().Forget();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // A menu animation: it plays while the game is paused.
        View.TaptoplayButton.Transform.TweenScale(1.06f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        BindButtonsOnceOpen().Forget();
    }

    private async Task BindButtonsOnceOpen()
    {
        await OpenViewAsync();
        View.TaptoplayButton.OnClick.AddListener(OnClickTapToPlayButton);
        View.ShopButton.OnClick.AddListener(OnClickShopButton);
    }
}
