using Fruitfall.Engine.DI;

namespace Fruitfall.UI.Queue;

/// <summary>Registers the queue of UI actions per screen in the project scope.</summary>
public static class GameQueueActionInstaller
{
    /// <summary>Called by the framework's start-up registration, after the pause and quit watcher.</summary>
    public static void RegisterGameQueueActionService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
    }
}
