using Fruitfall.Engine.Device;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;

namespace Fruitfall.PlayerData;

/// <summary>
/// The device stand-ins (haptics, reachability, links, review, notifications, permissions) as one project service.
/// The boot may hand the host a <see cref="DeviceServices"/> made with the command line (for the start-up deep link);
/// otherwise one is made over the stored settings and the host's clock.
/// </summary>
public static class DeviceServicesInstaller
{
    public static void RegisterDeviceServices(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (builder.Exists(typeof(DeviceServices))) return;
        builder.Register(static resolver =>
        {
            var host = resolver.Resolve<GameHost>();
            return host.TryGetFeature<DeviceServices>() ?? host.GetFeature(h => new DeviceServices(resolver.Resolve<KeyValueStore>(), new HostOptions(), h.Clock));
        }, Lifetime.Singleton);
    }
}
