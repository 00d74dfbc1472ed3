/*
 * Connects the gameplay view to the game's services. OnViewReady gives the skip button its ad
 * service and attaches the click handlers, BindData names the ad placement and writes the current
 * level, and Dispose releases the skip button. Widgets are reached through null checks, so a view
 * built without one of them still gets the rest wired. The handlers are virtual, so a subclass
 * changes what a click does without repeating the wiring.
 */
using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>
/// The demonstration gameplay screen of a level game: it names the current level and leads home to the
/// demonstration home. Replay and skip are hooks a level game fills; the skip button waits for a rewarded ad.
/// </summary>
[ScreenInfo(PaviskGameplayScreen.Address)]
public class PaviskGameplayScreenPresenter : PaviskBaseScreenPresenter<PaviskGameplayScreen>
{
    public PaviskGameplayScreenPresenter(SignalBus signalBus, ILogService logger, SceneDirector sceneDirector, IScreenManager screenManager,
        PaviskAdServiceWrapper adService, PaviskSoundServices soundServices, PaviskInventoryDataController inventoryDataController,
        PaviskLevelDataController levelDataController)
        : base(signalBus, logger)
    {
        // Checking here makes a missing service fail at construction under its parameter's name,
        // not later at a click.
        SceneDirector = sceneDirector ?? throw new ArgumentNullException(nameof(sceneDirector));
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        AdService = adService ?? throw new ArgumentNullException(nameof(adService));
        SoundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        InventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        LevelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
    }

    /// <summary>
    /// Passed to the skip button in BindData; an override must return its value by then.
    /// </summary>
    public virtual string AdPlacement => "skip_level";

    protected SceneDirector SceneDirector { get; }

    protected IScreenManager ScreenManager { get; }

    protected PaviskAdServiceWrapper AdService { get; }

    protected PaviskSoundServices SoundServices { get; }

    protected PaviskInventoryDataController InventoryDataController { get; }

    protected PaviskLevelDataController LevelDataController { get; }

    public override Task BindData()
    {
        View.BtnSkip?.BindData(AdPlacement);
        // The invariant culture keeps the number's format independent of the device's settings:
        // level 12 reads "Level 12".
        if (View.LevelText != null)
            View.LevelText.Text = "Level " + LevelDataController.GetCurrentLevelData().Level.ToString(CultureInfo.InvariantCulture);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        // View is read after base.Dispose, so the base class must leave it set.
        View.BtnSkip?.Dispose();
    }

    /// <summary>
    /// A click handler has nothing to await the opening with, so Forget lets the task run on its
    /// own.
    /// </summary>
    public virtual void OnOpenHome() => ScreenManager.OpenScreen<PaviskHomeTapToPlayScreenPresenter>().Forget();

    public virtual void OnClickReplay()
    {
    }

    public virtual void OnClickSkip()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnSkip?.OnViewReady(AdService);
        View.BtnHome?.OnClick.AddListener(OnOpenHome);
        View.BtnReplay?.OnClick.AddListener(OnClickReplay);
        View.BtnSkip?.Button?.OnClick.AddListener(OnClickSkip);
    }
}
