using Fruitfall.Engine.Tasks;
using Fruitfall.UI.Screens;
using EngineLog = Fruitfall.Engine.Logging.Log;

namespace Fruitfall.UI.Queue;

/// <summary>Opens a screen or popup and completes once it has left the Opened status (closed, hidden or destroyed).</summary>
public class ShowPopupQueueAction<T> : BaseQueueAction where T : class, IScreenPresenter
{
    public ShowPopupQueueAction(IScreenManager screenManager, FrameScheduler tasks, string actionId, string location) : base(actionId, location, tasks)
    {
        ScreenManager = screenManager;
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
            EngineLog.Exception("[GameQueueAction] " + ActionId + " could not open its screen", e);
        }
        if (presenter == null)
        {
            // Dropped rather than left executing: the rest of the location's line must not wait on it.
            EngineLog.Warning("[GameQueueAction] " + ActionId + " at " + Location + " is dropped: its screen does not exist.");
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
    public ShowPopupQueueAction(IScreenManager screenManager, FrameScheduler tasks, string actionId, string location) : base(screenManager, tasks, actionId, location)
    {
    }

    protected override Task<TPresenter?> Open() => ScreenManager.OpenScreen<TPresenter, TModel>((TModel)State!);
}
