using Fruitfall.Engine.DI;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData;

/// <summary>The template's application services.</summary>
public static class PaviskServicesInstaller
{
    public static void RegisterPaviskServices(ContainerBuilder builder, Transform? rootTransform, Template? toastTemplate)
    {
        ArgumentNullException.ThrowIfNull(builder);
        TemplateWidgetsInstaller.RegisterFeatureConfig(builder);
        builder.Register<PaviskSoundServices>(Lifetime.Singleton).AsSelf();
        builder.Register<PaviskFlyingAnimationController>(Lifetime.Singleton).AsSelf();
        builder.Register<GameAssetUtil>(Lifetime.Singleton).AsSelf();
        builder.Register<VibrationService>(Lifetime.Singleton).AsInterfacesAndSelf();
    }
}
