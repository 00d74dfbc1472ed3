/*
 * Builds small container scopes for tests, with the container view, the adapter and the signal bus
 * registered ahead of whatever the test adds.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Tests.Framework.DI;

/// <summary>Scopes with the framework's three per-scope services, registered as the start-up registration does.</summary>
internal static class FrameworkScopes
{
    public static void RegisterCore(ContainerBuilder builder)
    {
        // Scoped lifetimes give a child scope its own view and adapter instead of the project's.
        builder.Register<ContainerWrapper>(Lifetime.Scoped).AsImplementedInterfaces();
        builder.Register<ContainerAdapter>(Lifetime.Scoped).AsSelf();
        SignalBusInstaller.RegisterSignalBus(builder);
    }

    /// <summary>
    /// Without a host the scope still resolves and disposes, but no frames can be stepped for it.
    /// </summary>
    public static ContainerScope Project(Action<ContainerBuilder>? configure = null, Engine.Hosting.GameHost? host = null)
    {
        var builder = new ContainerBuilder();
        RegisterCore(builder);
        configure?.Invoke(builder);
        return builder.Build(host);
    }
}
