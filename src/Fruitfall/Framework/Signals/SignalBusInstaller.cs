using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.Framework.Signals;

/// <summary>Registers the signal bus and declares signal types.</summary>
public static class SignalBusInstaller
{
    /// <summary>Registers <see cref="SignalBus"/> Scoped, so every scope has its own bus, late-disposed when the scope ends.</summary>
    public static void RegisterSignalBus(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<SignalBus>(Lifetime.Scoped).AsInterfacesAndSelf();
    }

    /// <summary>
    /// Declares a signal type in this scope: its broker becomes a singleton of the scope, shared by this scope's bus
    /// and every bus below it, and ends with the scope.
    /// </summary>
    public static void DeclareSignal<TSignal>(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        // Made by a factory rather than through its constructor's metadata: the game declares over a hundred signal
        // types, and reflecting on each broker's constructor is start-up time that buys nothing.
        builder.Register(static _ => new SignalBroker<TSignal>(), Lifetime.Singleton)
            .As(typeof(ISignalPublisher<TSignal>), typeof(ISignalSubscriber<TSignal>));
    }
}
