using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>The template's simple home screen, the base of the game's home (a stand-in until the home screen lands).</summary>
[ScreenInfo(PaviskHomeSimpleScreenView.Address)]
public class PaviskHomeSimpleScreenPresenter : PaviskBaseScreenPresenter<PaviskHomeSimpleScreenView>
{
    public PaviskHomeSimpleScreenPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override Task BindData() => Task.CompletedTask;
}
