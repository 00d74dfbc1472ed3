/*
 * Registers the application services that PaviskInstaller asks for, passing the builder first to
 * the device and feature-config installers. What is registered directly here is a singleton, under
 * its own class or its interfaces. Screen-show hooks and reward executors are found by reflection,
 * and the toast is built from a template under the given transform.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Extension;
using Fruitfall.PlayerData.AdsInput;
using Fruitfall.PlayerData.Connectivity;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Rewards;
using Fruitfall.PlayerData.Toast;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The template's application services.</summary>
public static class PaviskServicesInstaller
{
    public static void RegisterPaviskServices(ContainerBuilder builder, Transform? rootTransform, Template? toastTemplate)
    {
        ArgumentNullException.ThrowIfNull(builder);
        DeviceServicesInstaller.RegisterDeviceServices(builder);
        TemplateWidgetsInstaller.RegisterFeatureConfig(builder);
        builder.Register<PaviskSoundServices>(Lifetime.Singleton).AsSelf();
        builder.Register<InternetService>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<PaviskScreenShowServices>(Lifetime.Singleton).AsImplementedInterfaces();
        // The scan picks up a new IPaviskScreenShow class by itself, so adding a hook needs no
        // line here.
        foreach (var hook in ReflectionUtils.GetAllDerivedTypes<IPaviskScreenShow>()) builder.Register(hook, Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<PaviskFlyingAnimationController>(Lifetime.Singleton).AsSelf();
        builder.Register<GameAssetUtil>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskVibrationService>(Lifetime.Singleton).AsImplementedInterfaces();
        // Nothing asks for it, so ads do not pause the sound in this game.
        builder.Register<PaviskHandleSoundWhenOpenAdsServices>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskRewardHandler>(Lifetime.Singleton).AsSelf();
        // Reward executors are found the same way, by implementing IPaviskRewardExecutor.
        foreach (var executor in ReflectionUtils.GetAllDerivedTypes<IPaviskRewardExecutor>()) builder.Register(executor, Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<PaviskVFXSpawnService>(Lifetime.Singleton).AsSelf();
        // PaviskInstaller's toastTemplate defaults to null, so a caller that leaves it out gets
        // DefaultToast.
        var toast = toastTemplate ?? DefaultToast;
        builder.RegisterComponentInNewPrefab<ToastController>(toast, Lifetime.Singleton).UnderTransform(rootTransform);
        builder.Register<PaviskButtonExperienceHelper>(Lifetime.Singleton).AsImplementedInterfaces();
    }

    /// <summary>
    /// Created once with the class's static state and reused by each call that passes no template.
    /// </summary>
    private static Template DefaultToast { get; } = new("ToastController", ToastController.Build);
}
