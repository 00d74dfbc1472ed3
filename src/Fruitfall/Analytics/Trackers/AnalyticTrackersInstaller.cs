using Fruitfall.Analytics.Adjust;
using Fruitfall.Analytics.ByteBrew;
using Fruitfall.Analytics.Events;
using Fruitfall.Analytics.Firebase;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics.Trackers;

/// <summary>The event factory, the three analytics back ends' trackers and the attribution tailoring.</summary>
public static class AnalyticTrackersInstaller
{
    /// <summary>The one concrete event factory of the game, under its interfaces; none or two of them is a build fault.</summary>
    public static void RegisterEventFactory(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (builder.Exists(typeof(IAnalyticEventFactory))) return;
        var factories = typeof(IAnalyticEventFactory).GetDerivedTypes().FindAll(t => t.IsClass && !t.IsAbstract);
        if (factories.Count != 1)
            throw new InvalidOperationException("The game needs exactly one concrete IAnalyticEventFactory; it has " + factories.Count + " ("
                                                + string.Join(", ", factories.ConvertAll(t => t.FullName)) + "). Keep one and make the others abstract.");
        builder.Register(factories[0], Lifetime.Singleton).AsImplementedInterfaces();
    }

    /// <summary>The trackers, in the order they receive each event: Firebase, ByteBrew, Adjust.</summary>
    public static void RegisterTrackers(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register(static r => new FirebaseAnalyticTracker(r.Resolve<SignalBus>(), r.Resolve<AnalyticConfig>(),
            r.Resolve<IAnalyticEventFactory>().FireBaseAnalyticsEventCustomizationConfig(), r.Resolve<IFirebaseAnalyticsSdk>(), r.Resolve<ILogService>(),
            r.Resolve<GameHost>()), Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register(static r => new ByteBrewTracker(r.Resolve<SignalBus>(), r.Resolve<AnalyticConfig>(),
            r.Resolve<IAnalyticEventFactory>().ByteBrewAnalyticsEventCustomizationConfig(), r.Resolve<IByteBrewAnalyticsSdk>(), r.Resolve<ILogService>()),
            Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register(static r => new AdjustTracker(r.Resolve<ILogService>(), r.Resolve<SignalBus>(), r.Resolve<AnalyticConfig>(),
            r.TryResolve<AnalyticsEventCustomizationConfig>(out var registered) ? registered! : new AnalyticsEventCustomizationConfig(), r.Resolve<IAdjustSdk>(),
            r.Resolve<GameHost>()), Lifetime.Singleton).AsImplementedInterfaces();
    }

    /// <summary>
    /// The attribution tailoring: nothing ignored, everything included, and the revenue event "Rev" sent as its
    /// attribution event token (a setting of the analytics settings).
    /// </summary>
    public static void RegisterAnalyticsCustomization(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register(static r =>
        {
            var config = new AnalyticsEventCustomizationConfig();
            config.CustomEventKeys["Rev"] = r.Resolve<AnalyticConfig>().AdjustRevenueEventToken(r.Resolve<ILogService>().Warning);
            return config;
        }, Lifetime.Singleton).AsSelf();
    }
}
