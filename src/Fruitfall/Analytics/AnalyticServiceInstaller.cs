using Fruitfall.Analytics.Adjust;
using Fruitfall.Analytics.ByteBrew;
using Fruitfall.Analytics.Firebase;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Analytics.Session;
using Fruitfall.Analytics.Sinks;
using Fruitfall.Analytics.Timing;
using DeviceServices = Fruitfall.Engine.Device.DeviceServices;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics;

/// <summary>
/// The analytics core of the project scope: its settings, the pipeline, the install identity, the session
/// reports, the pausable stopwatches that time ad loads, the back ends' services (files in the data folder unless
/// a test registered its own before) and the analytics signals.
/// </summary>
public static class AnalyticServiceInstaller
{
    public static void RegisterAnalyticService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register(static resolver => resolver.Resolve<ZRKConfig>().GetGameConfig<AnalyticConfig>() ?? new AnalyticConfig(), Lifetime.Singleton).AsSelf();
        if (!builder.Exists(typeof(IAnalyticServices))) builder.Register<AnalyticServices>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register(static resolver =>
        {
            resolver.TryResolve<DeviceServices>(out var device);
            return new DeviceInfo(resolver.Resolve<KeyValueStore>(), resolver.Resolve<GameHost>().Clock, resolver.Resolve<ILogService>(), device);
        }, Lifetime.Singleton).AsSelf();
        builder.RegisterComponentOnNewGameObject<SessionController>(Lifetime.Singleton).AsSelf();
        builder.RegisterBuildCallback(static resolver =>
            resolver.Resolve<SessionController>().Construct(resolver.Resolve<IAnalyticServices>(), resolver.Resolve<DeviceInfo>()));
        builder.Register<UnScaleInGameStopWatchManager>(Lifetime.Singleton).AsInterfacesAndSelf();
        RegisterBackEndServices(builder);
        SignalBusInstaller.DeclareSignal<EventTrackedSignal>(builder);
        SignalBusInstaller.DeclareSignal<SetUserIdSignal>(builder);
        SignalBusInstaller.DeclareSignal<AdRevenueSignal>(builder);
    }

    // The desktop's stand-ins of the three services write one file each in the data folder.
    private static void RegisterBackEndServices(ContainerBuilder builder)
    {
        if (!builder.Exists(typeof(AnalyticsSinks)))
            builder.Register(static resolver => new AnalyticsSinks(resolver.Resolve<KeyValueStore>(), resolver.Resolve<GameHost>()), Lifetime.Singleton).AsInterfacesAndSelf();
        if (!builder.Exists(typeof(IFirebaseAnalyticsSdk))) builder.Register<LocalFirebaseAnalytics>(Lifetime.Singleton).As(typeof(IFirebaseAnalyticsSdk));
        if (!builder.Exists(typeof(IAdjustSdk))) builder.Register<LocalAdjustSdk>(Lifetime.Singleton).As(typeof(IAdjustSdk));
        if (builder.Exists(typeof(IByteBrewAnalyticsSdk))) return;
        // One ByteBrew serves its analytics and its remote configuration, which waits for the analytics to start it;
        // a ByteBrew registered before for the remote configuration alone (a test's) leaves the analytics their own.
        var serves = builder.Exists(typeof(IByteBrewSdk)) ? new[] { typeof(IByteBrewAnalyticsSdk) } : new[] { typeof(IByteBrewAnalyticsSdk), typeof(IByteBrewSdk) };
        builder.Register(static resolver => new LocalByteBrewSdk(resolver.Resolve<AnalyticsSinks>(), resolver.Resolve<GameHost>()), Lifetime.Singleton).As(serves);
    }
}
