namespace Fruitfall.UI.Queue;

/// <summary>A UI action waiting in the line of one location (a screen id) until that screen is the active one.</summary>
public interface IGameQueueAction : IDisposable
{
    string ActionId { get; }

    /// <summary>Ids of actions that must complete first; null or empty for none.</summary>
    string[]? DependActions { get; }

    /// <summary>The screen id over which the action runs.</summary>
    string Location { get; }

    bool IsExecuting { get; }

    event Action<IGameQueueAction>? OnStart;

    event Action<IGameQueueAction>? OnComplete;

    void Execute();
}
