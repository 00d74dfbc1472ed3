using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Items.Signals;

namespace Fruitfall.Gameplay.Items;

/// <summary>The main scene's registration of the board elements: the element signals and the booster behaviours, one per booster, found by type.</summary>
public static class ElementManagersInstaller
{
    public static void RegisterElementManagers(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        foreach (var behaviour in typeof(SpecialBehaviourBase).GetDerivedTypes())
            builder.Register(behaviour, Lifetime.Singleton).AsInterfacesAndSelf();
        SignalBusInstaller.DeclareSignal<OnMergeItemCollisionEnterSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnMergeItemCollisionStaySignal>(builder);
        SignalBusInstaller.DeclareSignal<OnSpecialItemCollisionEnterSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnSpecialMoveActiveSignal>(builder);
        SignalBusInstaller.DeclareSignal<SpecialItemActivatedSignal>(builder);
    }
}
