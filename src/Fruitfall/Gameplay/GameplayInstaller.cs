using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;

namespace Fruitfall.Gameplay;

/// <summary>Registers the gameplay's project services and declares the run signals.</summary>
public static class GameplayInstaller
{
    /// <summary>
    /// The gameplay's part of the project scope: its project services, then the run signals. The run, character,
    /// booster and free-pack records and their controllers are registered with the other player records.
    /// </summary>
    public static void RegisterGameplay(ContainerBuilder builder)
    {
        RegisterGameplayServices(builder);
        DeclareGameplaySignals(builder);
    }

    /// <summary>The project services the run records and screens stand on: level helper, default shop items, remote settings.</summary>
    public static void RegisterGameplayServices(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<LevelHelper>(Lifetime.Singleton).AsSelf();
        builder.Register<DefaultShopItemConfig>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<RemoteConfigHelper>(Lifetime.Singleton).AsSelf();
    }

    /// <summary>The main scene's helpers of the collection and the boosters.</summary>
    public static void RegisterMainSceneHelpers(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<AbilityDescriptionFormatter>(Lifetime.Singleton).AsSelf();
        builder.Register<BoosterAbilityHelper>(Lifetime.Singleton).AsSelf();
        builder.Register<ItemHelper>(Lifetime.Singleton).AsInterfacesAndSelf();
    }

    /// <summary>
    /// Declares the sixteen run signals in the project scope, so that every scene's scope shares them. The game's
    /// project registration calls it after all its other registrations.
    /// </summary>
    public static void DeclareGameplaySignals(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        SignalBusInstaller.DeclareSignal<StartTouchScreenSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnDragScreenSignal>(builder);
        SignalBusInstaller.DeclareSignal<EndTouchScreenSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnNextMergeItemCalculated>(builder);
        SignalBusInstaller.DeclareSignal<OnItemPassDeadLineSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnChangeScoreSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnAddScoreSignal>(builder);
        SignalBusInstaller.DeclareSignal<GameModeUnlockedSignal>(builder);
        SignalBusInstaller.DeclareSignal<WarningDangerSignal>(builder);
        SignalBusInstaller.DeclareSignal<GameOverSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnMergedMergeItemSignal>(builder);
        SignalBusInstaller.DeclareSignal<ActiveBoosterWhenItemPassDeadlineSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnSpecialMoveCompleteSignal>(builder);
        SignalBusInstaller.DeclareSignal<UnlockCharacterSignal>(builder);
        SignalBusInstaller.DeclareSignal<EquipCharacterSignal>(builder);
        SignalBusInstaller.DeclareSignal<UpgradeCharacterSignal>(builder);
    }
}
