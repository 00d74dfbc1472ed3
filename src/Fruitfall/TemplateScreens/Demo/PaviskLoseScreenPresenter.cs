/*
 * Connects the lose view to ads, sound and navigation. OnViewReady hands the ad service to the
 * skip button and attaches the three click handlers; BindData names the ad placement and plays the
 * lose sound; Dispose releases the skip button. Home opens the simple home screen, while replay
 * and skip do nothing until a subclass overrides them.
 */
using Fruitfall.Ads;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>The demonstration lose screen: the lose sound, home to the home screen base; replay and skip are hooks.</summary>
[ScreenInfo(PaviskLoseScreenView.Address)]
public class PaviskLoseScreenPresenter : PaviskBaseScreenPresenter<PaviskLoseScreenView>
{
    public PaviskLoseScreenPresenter(SignalBus signalBus, ILogService logger, PaviskAdServiceWrapper adService, PaviskSoundServices soundServices,
        IScreenManager screenManager, PaviskInventoryDataController inventoryDataController)
        : base(signalBus, logger)
    {
        AdService = adService ?? throw new ArgumentNullException(nameof(adService));
        SoundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        InventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
    }

    public virtual string AdPlacement => "replay";

    protected PaviskAdServiceWrapper AdService { get; }

    protected PaviskSoundServices SoundServices { get; }

    protected IScreenManager ScreenManager { get; }

    protected PaviskInventoryDataController InventoryDataController { get; }

    public override Task BindData()
    {
        View.SkipButton?.BindData(AdPlacement);
        // Played from BindData, not OnViewReady, so the sound belongs to each binding and repeats
        // if the screen is bound again.
        SoundServices.PlaySoundLose();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Runs after the base class has disposed itself, so View must still be readable at that
        // point.
        View.SkipButton?.Dispose();
    }

    public virtual void OnClickHome() => ScreenManager.OpenScreen<PaviskHomeSimpleScreenPresenter>().Forget();

    public virtual void OnClickReplay()
    {
    }

    public virtual void OnClickSkip()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.SkipButton?.OnViewReady(AdService);
        View.HomeButton?.OnClick.AddListener(OnClickHome);
        View.ReplayButton?.OnClick.AddListener(OnClickReplay);
        // The click sits on the inner Button of the ads widget, so both links are null-checked.
        // The delegate calls the virtual method, so a subclass's override runs with no wiring of
        // its own.
        View.SkipButton?.Button?.OnClick.AddListener(OnClickSkip);
    }
}
