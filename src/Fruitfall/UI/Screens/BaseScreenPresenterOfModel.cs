using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>A screen presenter opened with a model: <see cref="BindData(TModel)"/> fills the view from it.</summary>
public abstract class BaseScreenPresenter<TView, TModel> : BaseScreenPresenter<TView>, IScreenPresenter<TModel> where TView : IScreenView
{
    private bool _hasModel;

    protected BaseScreenPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    /// <summary>The model of the last opening that gave one.</summary>
    protected TModel Model { get; private set; } = default!;

    public sealed override Task BindData() => Task.CompletedTask;

    public virtual async Task OpenView(TModel model)
    {
        if (model != null)
        {
            Model = model;
            _hasModel = true;
        }
        await OpenViewAsync();
    }

    public override async Task OpenViewAsync()
    {
        if (_hasModel) await BindData(Model);
        else Logger.Warning(GetType().Name + " don't have Model!!!");
        await base.OpenViewAsync();
    }

    public abstract Task BindData(TModel screenModel);
}
