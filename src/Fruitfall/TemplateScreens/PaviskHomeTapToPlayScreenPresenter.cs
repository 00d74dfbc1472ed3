using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>The template's demonstration home screen (a stand-in until it lands).</summary>
[ScreenInfo("PaviskHomeTapToPlayScreenView")]
public class PaviskHomeTapToPlayScreenPresenter : PaviskBaseScreenPresenter<PaviskHomeSimpleScreenView>
{
    public PaviskHomeTapToPlayScreenPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override Task BindData() => Task.CompletedTask;
}
