/*
 * Declares the template's signal types one by one on the project scope's builder.
 * PaviskInventoryDataController.AddCurrency is one sender: it fires the three currency signals
 * declared here.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.StateMachine;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.Installers;

/// <summary>Declares the template's signals in the project scope, so every scope below can fire and hear them.</summary>
public static class PaviskSignalInstaller
{
    public static void DeclarePaviskSignals(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        SignalBusInstaller.DeclareSignal<TutorialCompletionSignal>(builder);
        SignalBusInstaller.DeclareSignal<FTUEButtonClickSignal>(builder);
        SignalBusInstaller.DeclareSignal<FTUEDoActionSignal>(builder);
        SignalBusInstaller.DeclareSignal<FTUETriggerSignal>(builder);
        // Fired when a spend exceeds the balance: 5 with -8 gives -3, so the balance stays 5.
        SignalBusInstaller.DeclareSignal<OnNotEnoughCurrencySignal>(builder);
        // Carries the change after the cap, not the requested amount: balance 95, cap 100, adding
        // 10 reports 5 applied and 100 final.
        SignalBusInstaller.DeclareSignal<OnUpdateCurrencySignal>(builder);
        // Comes after the update signal with the same numbers, possibly only once the icons have
        // landed.
        SignalBusInstaller.DeclareSignal<OnFinishCurrencyAnimationSignal>(builder);
        SignalBusInstaller.DeclareSignal<LevelStartedSignal>(builder);
        SignalBusInstaller.DeclareSignal<LevelEndedSignal>(builder);
        SignalBusInstaller.DeclareSignal<LevelSkippedSignal>(builder);
        SignalBusInstaller.DeclareSignal<RemoteConfigFetchedSucceededSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnRemoveAdsSucceedSignal>(builder);
        SignalBusInstaller.DeclareSignal<PaviskOnUpdateBannerStateSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnStateEnterSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnStateExitSignal>(builder);
        SignalBusInstaller.DeclareSignal<ChangeLevelCreativeSignal>(builder);
    }
}
