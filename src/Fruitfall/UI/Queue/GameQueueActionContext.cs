using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.UI.Screens;

namespace Fruitfall.UI.Queue;

/// <summary>
/// Queues a screen or popup to open over a given screen. The call returns at once; the popup opens only while its
/// location is the active screen, after the popups queued before it on that location have left the Opened status.
/// Queuing the same presenter again while an earlier request still waits replaces that request in its place.
/// </summary>
public sealed class GameQueueActionContext
{
    private const string DefaultIdPrefix = "ShowScreen_";

    private readonly GameQueueActionServices _gameQueueActionServices;
    private readonly IScreenManager _screenManager;
    private readonly FrameScheduler _tasks;
    private readonly ILogService _logService;

    public GameQueueActionContext(GameQueueActionServices gameQueueActionServices, IScreenManager screenManager, GameHost host, ILogService logService)
    {
        _logService = logService;
        _gameQueueActionServices = gameQueueActionServices;
        _screenManager = screenManager;
        _tasks = host.Tasks;
    }

    /// <summary>Queues <typeparamref name="TPresenter"/> over the screen whose view is <typeparamref name="TLocationView"/> (in the current scene).</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter, TLocationView>(string actionId = "")
        where TPresenter : class, IScreenPresenter where TLocationView : IScreenView =>
        AddScreenToQueueAction<TPresenter>(actionId, ScreenHelper.GetScreenId<TLocationView>());

    /// <summary>Queues <typeparamref name="TPresenter"/> over <paramref name="location"/>, or over the active screen when it is empty.</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter>(string actionId = "", string location = "") where TPresenter : class, IScreenPresenter
    {
        var action = new ShowPopupQueueAction<TPresenter>(_screenManager, _tasks, ActionIdOf<TPresenter>(actionId), GetCurrentLocation(location), _logService);
        _gameQueueActionServices.Append(action);
        return action;
    }

    /// <summary>Queues <typeparamref name="TPresenter"/> with a model over the screen whose view is <typeparamref name="TLocationView"/>.</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter, TModel, TLocationView>(TModel model, string actionId = "")
        where TPresenter : class, IScreenPresenter<TModel> where TLocationView : IScreenView =>
        AddScreenToQueueAction<TPresenter, TModel>(model, actionId, ScreenHelper.GetScreenId<TLocationView>());

    /// <summary>Queues <typeparamref name="TPresenter"/> with a model over <paramref name="location"/>, or over the active screen when it is empty.</summary>
    public IGameQueueAction AddScreenToQueueAction<TPresenter, TModel>(TModel model, string actionId = "", string location = "")
        where TPresenter : class, IScreenPresenter<TModel>
    {
        var action = new ShowPopupQueueAction<TPresenter, TModel>(_screenManager, _tasks, ActionIdOf<TPresenter>(actionId), GetCurrentLocation(location), _logService);
        action.SetState(model);
        _gameQueueActionServices.Append(action);
        return action;
    }

    /// <summary>The location argument, or the active screen's id when it is empty (the empty string when no screen is active).</summary>
    public string GetCurrentLocation(string? location) =>
        !string.IsNullOrEmpty(location) ? location : _screenManager.CurrentActiveScreen.CurrentValue?.ScreenId ?? "";

    private static string ActionIdOf<TPresenter>(string? actionId) => string.IsNullOrEmpty(actionId) ? DefaultIdPrefix + typeof(TPresenter).Name : actionId;
}
