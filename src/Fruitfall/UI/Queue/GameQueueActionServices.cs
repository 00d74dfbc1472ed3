using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.UI.Screens;
using R3;

namespace Fruitfall.UI.Queue;

/// <summary>
/// Lines of UI actions per location. Actions of a location run one at a time, in the order queued, only while their
/// location is the active screen; a pass over the line is scheduled one frame after that screen becomes active.
/// </summary>
public sealed class GameQueueActionServices : IInitializable, IDisposable
{
    private readonly IScreenManager _screenManager;
    private readonly FrameScheduler _tasks;
    private readonly Dictionary<string, List<IGameQueueAction>> _queueActions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _trackUnCompleteActions = new(StringComparer.Ordinal);
    private bool _isDequeuing;
    private string _curLocation = "";
    private IDisposable? _subscription;

    public GameQueueActionServices(IScreenManager screenManager, GameHost host)
    {
        _screenManager = screenManager;
        _tasks = host.Tasks;
    }

    public void Initialize() => _subscription = _screenManager.CurrentActiveScreen.Subscribe(OnStartAtLocation);

    /// <summary>The waiting actions of a location, first in line first.</summary>
    public IReadOnlyList<IGameQueueAction> Waiting(string location) =>
        _queueActions.TryGetValue(location, out var list) ? list : Array.Empty<IGameQueueAction>();

    /// <summary>
    /// Adds an action to a location's line at <paramref name="index"/> (the end for -1). False when it took the place
    /// of a waiting action with the same id, which is dropped without running.
    /// </summary>
    public bool Insert(string location, IGameQueueAction action, int index = -1)
    {
        ArgumentNullException.ThrowIfNull(location);
        ArgumentNullException.ThrowIfNull(action);
        if (_queueActions.TryGetValue(location, out var list))
        {
            var found = IndexOf(list, action.ActionId);
            if (found >= 0)
            {
                if (index < 0 || index == found)
                {
                    list[found] = action;
                }
                else
                {
                    list.RemoveAt(found);
                    if (index < list.Count) list.Insert(index, action);
                    else list.Add(action);
                }
                return false;
            }
            if (index >= 0 && index < list.Count) list.Insert(index, action);
            else list.Add(action);
        }
        else
        {
            _queueActions[location] = new List<IGameQueueAction> { action };
        }
        _trackUnCompleteActions.Add(action.ActionId);
        if (location == _curLocation && !_isDequeuing) OnStartAtLocation(_screenManager.CurrentActiveScreen.CurrentValue);
        return true;
    }

    public bool Append(string location, IGameQueueAction action) => Insert(location, action);

    public bool Append(IGameQueueAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Insert(action.Location, action);
    }

    public void Dispose() => _subscription?.Dispose();

    private void OnStartAtLocation(IScreenPresenter? presenter)
    {
        _curLocation = presenter?.ScreenId ?? "";
        _isDequeuing = false;
        if (!_queueActions.TryGetValue(_curLocation, out var list) || list.Count == 0) return;
        _isDequeuing = true;
        DequeueNextFrame(list).Forget();
    }

    // Never cancelled: a pass that runs after the active screen changed finds its location test failing.
    private async Task DequeueNextFrame(List<IGameQueueAction> list)
    {
        await _tasks.NextFrame();
        Dequeue(list);
    }

    private void Dequeue(List<IGameQueueAction> list)
    {
        if (list.Count == 0)
        {
            _isDequeuing = false;
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            var action = list[i];
            if (action.IsExecuting) return;
            if (action.Location != _curLocation || !CheckAllDependActionComplete(action)) continue;
            action.OnComplete += completed =>
            {
                _trackUnCompleteActions.Remove(completed.ActionId);
                list.Remove(completed);
                Dequeue(list);
            };
            action.OnStart += started => list.Remove(started);
            action.Execute();
            return;
        }
    }

    private bool CheckAllDependActionComplete(IGameQueueAction action)
    {
        var depends = action.DependActions;
        if (depends == null || depends.Length == 0) return true;
        foreach (var id in depends)
            if (_trackUnCompleteActions.Contains(id)) return false;
        return true;
    }

    private static int IndexOf(List<IGameQueueAction> list, string actionId)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].ActionId == actionId) return i;
        return -1;
    }
}
