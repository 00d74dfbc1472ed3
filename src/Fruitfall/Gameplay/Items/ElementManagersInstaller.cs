using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Gameplay.Items;

/// <summary>The main scene's registration of the board elements: the element signals (and the booster behaviours, as they come).</summary>
public static class ElementManagersInstaller
{
    public static void RegisterElementManagers(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        SignalBusInstaller.DeclareSignal<OnMergeItemCollisionEnterSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnMergeItemCollisionStaySignal>(builder);
        SignalBusInstaller.DeclareSignal<OnSpecialItemCollisionEnterSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnSpecialMoveActiveSignal>(builder);
        SignalBusInstaller.DeclareSignal<SpecialItemActivatedSignal>(builder);
    }
}
