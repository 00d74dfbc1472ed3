using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.Analytics;

/// <summary>Registers the remote-configuration provider.</summary>
public static class RemoteConfigInstaller
{
    public static void RegisterRemoteConfig(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<InMemoryRemoteConfig>(Lifetime.Singleton).AsInterfacesAndSelf();
    }
}
