using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>
/// Registers the template's shared services: the feature switches (first among the template services) and the
/// badge system (last), each reachable by its interfaces and its own type.
/// </summary>
public static class TemplateWidgetsInstaller
{
    public static void RegisterFeatureConfig(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PaviskFeatureConfig>(Lifetime.Singleton).AsInterfacesAndSelf();
    }

    public static void RegisterBadgeNotifySystem(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<PaviskBadgeNotifySystem>(Lifetime.Singleton).AsInterfacesAndSelf();
    }
}
