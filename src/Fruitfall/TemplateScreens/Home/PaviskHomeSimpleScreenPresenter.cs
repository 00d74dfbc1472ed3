using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Home;

/// <summary>
/// The template's simple home screen: its buttons call handlers that do nothing here and that a game's home screen
/// fills. Its type also marks a screen as a home screen (the daily reward is offered over it).
/// </summary>
[ScreenInfo(nameof(PaviskHomeSimpleScreenView))]
public class PaviskHomeSimpleScreenPresenter<TView> : PaviskBaseScreenPresenter<TView> where TView : PaviskHomeSimpleScreenView
{
    public PaviskHomeSimpleScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, GameFeaturesSetting gameFeaturesSetting)
        : base(signalBus, logger)
    {
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        GameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
    }

    protected IScreenManager ScreenManager { get; }

    protected GameFeaturesSetting GameFeaturesSetting { get; }

    public override Task BindData() => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        if (GameFeaturesSetting.EnableInitHomeScreenManually) OpenViewAsync().Forget();
        View.PlayButton.OnClick.AddListener(OnClickPlay);
        View.LevelButton?.OnClick.AddListener(OnClickLevel);
        View.ShopButton?.OnClick.AddListener(OnClickShop);
    }

    protected virtual void OnClickLevel()
    {
    }

    protected virtual void OnClickShop()
    {
    }

    protected virtual void OnClickPlay()
    {
    }
}

/// <summary>The template's home screen over its own view.</summary>
[ScreenInfo(nameof(PaviskHomeSimpleScreenView))]
public class PaviskHomeSimpleScreenPresenter : PaviskHomeSimpleScreenPresenter<PaviskHomeSimpleScreenView>
{
    public PaviskHomeSimpleScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, GameFeaturesSetting gameFeaturesSetting)
        : base(signalBus, logger, screenManager, gameFeaturesSetting)
    {
    }
}
