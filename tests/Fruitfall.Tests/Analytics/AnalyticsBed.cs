using Fruitfall.Analytics;
using Fruitfall.Analytics.Session;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Testing;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Analytics;

/// <summary>
/// The game's project scope with the real analytics pipeline, its trackers and event factory, over back ends that
/// keep their records in memory. The pipeline has started and released what was held by the time it is built.
/// </summary>
internal sealed class AnalyticsBed : IDisposable
{
    public AnalyticsBed(Action<ContainerBuilder>? before = null)
    {
        RecordingAnalyticsSinks? sinks = null;
        Game = new ScreenFixture(
            // The screen fixture records events in place of the pipeline; the real one is put back after it.
            configure: builder => builder.Register<Pipeline>(Lifetime.Singleton).As(typeof(IAnalyticServices)),
            before: builder =>
            {
                sinks = RecordingAnalyticsSinks.Register(builder);
                before?.Invoke(builder);
            });
        Sinks = sinks!;
        Game.Host.Step();
    }

    public ScreenFixture Game { get; }

    public RecordingAnalyticsSinks Sinks { get; }

    public AnalyticServices Analytics => ((Pipeline)Game.Resolve<IAnalyticServices>()).Inner;

    public SignalBus Bus => Game.Bus;

    /// <summary>Every line logged so far, whatever its level.</summary>
    public IReadOnlyList<string> LogLines => Game.Log.Sink.Lines.Select(l => l.Message).ToList();

    /// <summary>The events every back end sent, as the three of them named them: Firebase, ByteBrew, Adjust.</summary>
    public (IReadOnlyList<string> Firebase, IReadOnlyList<string> ByteBrew, IReadOnlyList<string> Adjust) Sent() =>
        (Sinks.EventNames("firebase"), Sinks.EventNames("bytebrew"), Sinks.EventNames("adjust"));

    public void Dispose() => Game.Dispose();

    private sealed class Pipeline(DeviceInfo deviceInfo, SignalBus signalBus, GameHost host, ILogService log) : IAnalyticServices
    {
        public AnalyticServices Inner { get; } = new(deviceInfo, signalBus, host, log);

        public UserProperties UserProperties => Inner.UserProperties;

        public void Start() => Inner.Start();

        public void Track(IEvent trackedEvent) => Inner.Track(trackedEvent);
    }
}
