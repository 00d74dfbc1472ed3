using Fruitfall.Engine.Device;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;

namespace Fruitfall.PlayerData.Device;

/// <summary>
/// The device stand-ins (haptics, reachability, links, review, notifications, permissions) as one project service.
/// They are made over the stored settings and the host's clock, with the command line the boot handed the host (for
/// the start-up deep link); a host that already carries its own <see cref="DeviceServices"/> (tests) keeps them.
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
            return host.TryGetFeature<DeviceServices>() ?? host.GetFeature(h => new DeviceServices(resolver.Resolve<KeyValueStore>(), h.TryGetFeature<HostOptions>() ?? new HostOptions(), h.Clock));
        }, Lifetime.Singleton);
    }
}
