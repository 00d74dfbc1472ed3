using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Meta.Quests;

/// <summary>Registers the quest engine in the main scene's scope.</summary>
public static class PaviskQuestInstaller
{
    /// <summary>
    /// The quest manager, a singleton of the scope being built (initialised once, ticked every frame; register it
    /// after the gameplay services and the state machine so its tick follows theirs), then its two signals, which
    /// exist only in that scope.
    /// </summary>
    public static void RegisterQuestManager(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PaviskQuestManager>(Lifetime.Singleton).AsInterfacesAndSelf();
        SignalBusInstaller.DeclareSignal<QuestStatusChangedSignal>(builder);
        SignalBusInstaller.DeclareSignal<ClaimAllQuestSignal>(builder);
    }
}
