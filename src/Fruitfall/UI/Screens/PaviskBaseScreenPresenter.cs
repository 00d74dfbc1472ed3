using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>A template screen whose buttons report their clicks (sound and analytics).</summary>
public abstract class PaviskBaseScreenPresenter<TView> : BaseScreenPresenter<TView> where TView : IScreenView
{
    protected PaviskBaseScreenPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
        PaviskBaseScreenUtils.Init();
    }

    /// <summary>Binds the click reporting first, so a click's sound and event come before the screen's own handler.</summary>
    protected override void OnViewReady()
    {
        base.OnViewReady();
        PaviskBaseScreenUtils.BindView(View);
    }
}
