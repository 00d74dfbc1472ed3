/*
 * Registers the machine and its home helper as singletons; the states are created inside the
 * machine's factory and handed to its constructor.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Gameplay.States;

/// <summary>Registers the game state machine with one instance of every game state, and its way home.</summary>
public static class GameStateMachineInstaller
{
    public static void RegisterGameStateMachine(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register(resolver =>
        {
            var states = new List<IGameState>();
            // States are found by type, so a new concrete IGameState class needs no line here,
            // only constructor arguments the resolver can supply.
            foreach (var type in typeof(IGameState).GetDerivedTypes())
                states.Add((IGameState)resolver.Instantiate(type, []));
            return (GameStateMachine)resolver.Instantiate(typeof(GameStateMachine), [new Parameter((IReadOnlyList<IGameState>)states)]);
        }, Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<TransitionToHomeStateHelper>(Lifetime.Singleton).AsInterfacesAndSelf();
    }
}
