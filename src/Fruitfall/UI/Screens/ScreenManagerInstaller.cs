using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens.Notification;
using Fruitfall.UI.Utilities;

namespace Fruitfall.UI.Screens;

/// <summary>Registers the screen manager, the scene director, the cooldown timer and the screen and scene signals.</summary>
public static class ScreenManagerInstaller
{
    public static void RegisterScreenManager(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<SceneDirector>(Lifetime.Singleton).AsSelf();
        // By its interfaces only: services reach it as IScreenManager.
        builder.Register<ScreenManager>(Lifetime.Singleton).AsImplementedInterfaces();
        // Every owner counts down on its own timer.
        builder.Register<AutoCooldownTimer>(Lifetime.Transient).AsSelf();
        SignalBusInstaller.DeclareSignal<StartLoadingNewSceneSignal>(builder);
        SignalBusInstaller.DeclareSignal<FinishLoadingNewSceneSignal>(builder);
        SignalBusInstaller.DeclareSignal<ScreenCloseSignal>(builder);
        SignalBusInstaller.DeclareSignal<ScreenShowSignal>(builder);
        SignalBusInstaller.DeclareSignal<ScreenHideSignal>(builder);
        SignalBusInstaller.DeclareSignal<ManualInitScreenSignal>(builder);
        SignalBusInstaller.DeclareSignal<ScreenSelfDestroyedSignal>(builder);
        SignalBusInstaller.DeclareSignal<PopupShowedSignal>(builder);
        SignalBusInstaller.DeclareSignal<PopupHiddenSignal>(builder);
        SignalBusInstaller.DeclareSignal<PopupBlurBgShowedSignal>(builder);
        // The framework's own popup brings its view template; the game's screens register theirs the same way.
        builder.RegisterBuildCallback(resolver =>
        {
            if (resolver.TryResolve(typeof(AssetCatalog), out var found) && found is AssetCatalog catalog && !catalog.Contains(NotificationPopupUIView.Address))
                catalog.RegisterTemplate(NotificationPopupUIView.Address, NotificationPopupUIView.Build);
        });
    }
}
