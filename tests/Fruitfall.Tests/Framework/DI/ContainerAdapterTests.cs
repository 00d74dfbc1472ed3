/*
 * Pins the order in which a scope calls its services: build callbacks, initialisation, the fixed,
 * tick and late passes of a frame, and late disposal. Most services here write a line to a journal
 * that the test registers as an instance, so one list shows the order across services. Stepping
 * the headless host runs frames, and disposing the scope runs the disposal pass. The signal bus
 * test works without a host and reads the broker's subscriber count instead.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Tests.Framework.DI;

public class ContainerAdapterTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    private sealed class PingSignal;

    /// <summary>
    /// Lines carry the runtime type name, so the empty subclasses below share this body and still
    /// leave distinguishable entries in the journal.
    /// </summary>
    private class Service(Journal journal) : IInitializable, ITickable, ILateTickable, IFixedTickable, ILateDisposable
    {
        protected Journal Journal { get; } = journal;

        public int Ticks { get; private set; }

        public virtual void Initialize() => Journal.Lines.Add("init " + GetType().Name);

        public virtual void Tick()
        {
            Ticks++;
            Journal.Lines.Add("tick " + GetType().Name);
        }

        public void LateTick() => Journal.Lines.Add("late " + GetType().Name);

        public void FixedTick() => Journal.Lines.Add("fixed " + GetType().Name);

        public virtual void LateDispose() => Journal.Lines.Add("dispose " + GetType().Name);
    }

    private sealed class First(Journal journal) : Service(journal);

    private sealed class Second(Journal journal) : Service(journal);

    private sealed class Third(Journal journal) : Service(journal);

    /// <summary>
    /// LateTick and FixedTick are not virtual and keep logging. That lets a test see that a failed
    /// tick pass does not stop the late pass of the same frame.
    /// </summary>
    private sealed class FailsEverywhere(Journal journal) : Service(journal)
    {
        public override void Initialize() => throw new InvalidOperationException("init failed");

        public override void Tick() => throw new InvalidOperationException("tick failed");

        public override void LateDispose() => throw new InvalidOperationException("dispose failed");
    }

    /// <summary>A scene service that unsubscribes through its scene's bus when the scene ends.</summary>
    private sealed class Listener : ILateDisposable
    {
        private readonly SignalBus _bus;

        /// <summary>
        /// Subscribing in the constructor means that the listener counts as one subscriber on the
        /// broker as soon as the container creates it.
        /// </summary>
        public Listener(SignalBus bus)
        {
            _bus = bus;
            _bus.Subscribe<PingSignal>(OnPing);
        }

        public bool UnsubscribedCleanly { get; private set; }

        /// <summary>
        /// The result is stored because the test can only look at it after the scope has been
        /// disposed.
        /// </summary>
        public void LateDispose() => UnsubscribedCleanly = _bus.TryUnsubscribe<PingSignal>(OnPing);

        /// <summary>
        /// Subscribe and TryUnsubscribe both receive this method on the same object, which gives
        /// equal delegates. A lambda written at each place would not match.
        /// </summary>
        private void OnPing(PingSignal signal)
        {
        }
    }

    [Fact]
    public void ServicesAreInitialisedOnceAfterTheBuildCallbacksThenTickedEveryFrame()
    {
        using var host = new HeadlessHost { FrameDelta = 0.02 };
        var journal = new Journal();
        using var project = FrameworkScopes.Project(b =>
        {
            b.RegisterInstance(journal);
            b.Register<First>(Lifetime.Singleton).AsImplementedInterfaces();
            b.Register<Second>(Lifetime.Singleton).AsImplementedInterfaces();
            // Registered last but expected first in the journal, because build callbacks run ahead
            // of initialisation whatever the registration order.
            b.RegisterBuildCallback(_ => journal.Lines.Add("callback"));
        }, host);

        host.Step(2);

        // Within a frame each pass covers both services before the next pass begins. The init
        // lines appear once although two frames were stepped.
        Assert.Equal(
        [
            "callback", "init First", "init Second",
            "fixed First", "fixed Second", "tick First", "tick Second", "late First", "late Second",
            "fixed First", "fixed Second", "tick First", "tick Second", "late First", "late Second",
        ], journal.Lines);
    }

    [Fact]
    public void AProjectSingletonIsTickedOncePerFrameWhileASceneScopeLives()
    {
        using var host = new HeadlessHost();
        using var project = FrameworkScopes.Project(b =>
        {
            b.RegisterInstance(new Journal());
            b.Register<First>(Lifetime.Singleton).AsInterfacesAndSelf();
        }, host);
        // The scene can also resolve the project's First. If the scene's adapter ticked inherited
        // services as well as its own, First would reach 6 after three frames instead of 3.
        var scene = project.CreateScope(b => b.Register<Second>(Lifetime.Singleton).AsInterfacesAndSelf());

        host.Step(3);

        Assert.Equal(3, project.Resolve<First>().Ticks);
        Assert.Equal(3, scene.Resolve<Second>().Ticks);
        Assert.NotSame(project.Resolve<ContainerAdapter>(), scene.Resolve<ContainerAdapter>());
    }

    [Fact]
    public void AnExceptionEndsThePassAndTheNextFrameStartsFromTheFirstService()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture(host);
        var journal = new Journal();
        var project = FrameworkScopes.Project(b =>
        {
            b.RegisterInstance(journal);
            b.Register<First>(Lifetime.Singleton).AsImplementedInterfaces();
            b.Register<FailsEverywhere>(Lifetime.Singleton).AsImplementedInterfaces();
            b.Register<Third>(Lifetime.Singleton).AsImplementedInterfaces();
        }, host);

        host.Step(2);
        // Disposed by hand rather than with a using declaration, so that the disposal lines and
        // the disposal exception exist before the assertions run.
        project.Dispose();

        // Third gets no init, tick or dispose line, since the service before it throws and ends
        // each of those passes. Its late lines remain because nothing throws there. Fixed lines
        // are filtered out, so the result does not depend on how many fixed steps the default
        // frame length gives.
        Assert.Equal(
        [
            "init First",
            "tick First", "late First", "late FailsEverywhere", "late Third",
            "tick First", "late First", "late FailsEverywhere", "late Third",
            "dispose First",
        ], journal.Lines.Where(l => !l.StartsWith("fixed")));
        // One exception from initialisation, one from the tick pass in each of the two frames and
        // one from disposal make 1 + 2 + 1 = 4. Initialisation is therefore not retried.
        Assert.Equal(4, log.Messages(LogSeverity.Exception).Count);
    }

    [Fact]
    public void TheScenesOwnServicesAreLateDisposedBeforeTheScenesBus()
    {
        using var project = FrameworkScopes.Project(SignalBusInstaller.DeclareSignal<PingSignal>);
        var scene = project.CreateScope(b => b.Register<Listener>(Lifetime.Singleton).AsInterfacesAndSelf());
        var listener = scene.Resolve<Listener>();
        var sceneBus = scene.Resolve<SignalBus>();
        // The broker is a project singleton, so the subscription made through the scene's bus is
        // counted here and can still be read once the scene is gone.
        var broker = (SignalBroker<PingSignal>)project.Resolve<ISignalSubscriber<PingSignal>>();
        Assert.Equal(1, broker.SubscriberCount);

        scene.Dispose();

        // True means that the scene's bus still held the subscription when the listener was
        // disposed, which requires the bus to be disposed after it.
        Assert.True(listener.UnsubscribedCleanly);
        Assert.Equal(0, broker.SubscriberCount);
        Assert.NotSame(project.Resolve<SignalBus>(), sceneBus);
    }
}
