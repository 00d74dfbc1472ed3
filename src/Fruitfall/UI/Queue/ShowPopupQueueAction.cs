using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Queue;

/// <summary>Opens a screen or popup and completes once it has left the Opened status (closed, hidden or destroyed).</summary>
public class ShowPopupQueueAction<T> : BaseQueueAction where T : class, IScreenPresenter
{
    private readonly ILogService _logService;

    public ShowPopupQueueAction(IScreenManager screenManager, FrameScheduler tasks, string actionId, string location, ILogService logService) : base(actionId, location, tasks)
    {
        ScreenManager = screenManager;
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    protected IScreenManager ScreenManager { get; }

    protected override void Action()
    {
        base.Action();
        Run().Forget();
    }

    /// <summary>Opens the presenter; null when the screen manager has none for it.</summary>
    protected virtual Task<T?> Open() => ScreenManager.OpenScreen<T>();

    private async Task Run()
    {
        T? presenter = null;
        try
        {
            presenter = await Open();
        }
        catch (Exception e)
        {
            _logService.Log("[GameQueueAction] " + ActionId + " could not open its screen" + ": " + e, LogLevel.EXCEPTION);
        }
        if (presenter == null)
        {
            // Dropped rather than left executing: the rest of the location's line must not wait on it.
            _logService.Warning("[GameQueueAction] " + ActionId + " at " + Location + " is dropped: its screen does not exist.");
            Complete();
            return;
        }
        await Tasks.WaitWhile(() => presenter.ScreenStatus == ScreenStatus.Opened);
        Complete();
    }
}

/// <summary>Opens a screen or popup with the model held in <see cref="BaseQueueAction.State"/>.</summary>
public sealed class ShowPopupQueueAction<TPresenter, TModel> : ShowPopupQueueAction<TPresenter> where TPresenter : class, IScreenPresenter<TModel>
{
    public ShowPopupQueueAction(IScreenManager screenManager, FrameScheduler tasks, string actionId, string location, ILogService logService)
        : base(screenManager, tasks, actionId, location, logService)
    {
    }

    protected override Task<TPresenter?> Open() => ScreenManager.OpenScreen<TPresenter, TModel>((TModel)State!);
}
