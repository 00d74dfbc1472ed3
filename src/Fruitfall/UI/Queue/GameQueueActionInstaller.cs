/*
 * Registers the per-location action lines and the context that appends to them as singletons, so
 * callers share one queue.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.UI.Queue;

/// <summary>Registers the UI action queue and its front end.</summary>
public static class GameQueueActionInstaller
{
    public static void RegisterGameQueueActionService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        // The interfaces matter: Initialize, from IInitializable, subscribes the queue to
        // active-screen changes.
        builder.Register<GameQueueActionServices>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<GameQueueActionContext>(Lifetime.Singleton).AsSelf();
    }
}
