using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>A stand-in template popup: shows its title and closes on its button.</summary>
public abstract class TemplatePopupStandInPresenter : PaviskBasePopupPresenter<TemplatePopupStandInView>
{
    protected TemplatePopupStandInPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override Task BindData() => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(CloseView);
    }
}
