using Fruitfall.Analytics.Revenue;
using Fruitfall.Analytics.Timing;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Analytics;

/// <summary>
/// The analytics core of the project scope, as far as the game has it: the events' destination (a stand-in that
/// drops them until the analytics back ends come), the pausable real-time stopwatches that time ad loads, and the
/// ad revenue signal.
/// </summary>
public static class AnalyticServiceInstaller
{
    public static void RegisterAnalyticService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (!builder.Exists(typeof(IAnalyticServices))) builder.Register<NullAnalyticServices>(Lifetime.Singleton).As(typeof(IAnalyticServices));
        builder.Register<UnScaleInGameStopWatchManager>(Lifetime.Singleton).AsInterfacesAndSelf();
        SignalBusInstaller.DeclareSignal<AdRevenueSignal>(builder);
    }
}
