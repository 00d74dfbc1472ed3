using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>A popup presenter opened with a model. Opening is customised through <see cref="BindData(TModel)"/> or <see cref="OpenViewAsync"/>.</summary>
public abstract class BasePopupPresenter<TView, TModel> : BasePopupPresenter<TView>, IScreenPresenter<TModel> where TView : IScreenView
{
    private bool _hasModel;

    protected BasePopupPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    /// <summary>The model of the last opening that gave one.</summary>
    protected TModel Model { get; private set; } = default!;

    public sealed override Task BindData() => Task.CompletedTask;

    public async Task OpenView(TModel model)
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

    public abstract Task BindData(TModel popupModel);
}
