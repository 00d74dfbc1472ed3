using Fruitfall.Engine.Tasks;

namespace Fruitfall.UI.Queue;

/// <summary>
/// An action of the UI queue: <see cref="Execute"/> raises <see cref="OnStart"/> (after <see cref="Delay"/> seconds
/// when it has one) and runs <see cref="Action"/>; <see cref="Complete"/> raises <see cref="OnComplete"/> and drops
/// every subscriber.
/// </summary>
public abstract class BaseQueueAction : IGameQueueAction
{
    /// <param name="tasks">The frame loop's scheduler, on which the action waits its delay and its screen.</param>
    protected BaseQueueAction(string actionId, string location, FrameScheduler tasks)
    {
        ActionId = actionId;
        Location = location;
        Tasks = tasks ?? throw new ArgumentNullException(nameof(tasks));
        Delay = -1f;
    }

    public virtual string ActionId { get; }

    protected FrameScheduler Tasks { get; }

    public virtual string[]? DependActions { get; private set; }

    public virtual string Location { get; }

    public virtual bool IsExecuting { get; private set; }

    /// <summary>What the action opens with (a popup's model), or null.</summary>
    public virtual object? State { get; private set; }

    /// <summary>Seconds between <see cref="Execute"/> and the start; -1 for none.</summary>
    public virtual float Delay { get; private set; }

    public virtual event Action<IGameQueueAction>? OnStart;

    public virtual event Action<IGameQueueAction>? OnComplete;

    public virtual void Execute()
    {
        IsExecuting = true;
        if (Delay > 0f) StartAfterDelay().Forget();
        else Action();
    }

    /// <summary>Raises <see cref="OnStart"/>; subclasses then do their work.</summary>
    protected virtual void Action() => OnStart?.Invoke(this);

    public virtual void Complete()
    {
        OnComplete?.Invoke(this);
        Dispose();
    }

    public virtual BaseQueueAction SetState(object? state)
    {
        State = state;
        return this;
    }

    public virtual void Dispose()
    {
        OnStart = null;
        OnComplete = null;
        IsExecuting = false;
        GC.SuppressFinalize(this);
    }

    private async Task StartAfterDelay()
    {
        // Real seconds: the queue runs over menus, where the game's time scale is 0.
        await Tasks.Delay(Delay, unscaled: true);
        Action();
    }
}
