/*
 * Pins down how signals travel between the buses of nested container scopes, and how long a
 * subscription lasts. Tests start from a project scope, usually the one built by Project, and open
 * child scopes where a second bus is needed. Handlers record what they hear in a Counter or a
 * list. The later tests cover changes made while a delivery is running, buses and scopes that have
 * ended, firing from another thread, and memory use.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Framework.Signals;

public class SignalBusTests
{
    private sealed class ScoreSignal(int score)
    {
        public int Score { get; } = score;
    }

    private sealed class ComboSignal;

    /// <summary>
    /// Left out of Project, so it is unknown unless a test declares it in a child scope.
    /// </summary>
    private sealed class BoardSignal;

    /// <summary>
    /// Count takes no argument and OnScore takes the signal, so both handler shapes can be
    /// subscribed; they add to the same total.
    /// </summary>
    private sealed class Counter
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;

        public void OnScore(ScoreSignal signal) => Calls++;
    }

    /// <summary>
    /// The caller owns the returned scope and disposes it.
    /// </summary>
    private static ContainerScope Project() => FrameworkScopes.Project(b =>
    {
        SignalBusInstaller.DeclareSignal<ScoreSignal>(b);
        SignalBusInstaller.DeclareSignal<ComboSignal>(b);
    });

    [Fact]
    public void AProjectSignalReachesTheSubscribersOfEveryScopeWhicheverBusFiresIt()
    {
        using var project = Project();
        var child = project.CreateScope();
        var grandchild = child.CreateScope();
        var heard = new List<string>();
        project.Resolve<SignalBus>().Subscribe<ScoreSignal>(s => heard.Add("project " + s.Score));
        child.Resolve<SignalBus>().Subscribe<ScoreSignal>(s => heard.Add("child " + s.Score));
        grandchild.Resolve<SignalBus>().Subscribe<ScoreSignal>(s => heard.Add("grandchild " + s.Score));

        grandchild.Resolve<SignalBus>().Fire(new ScoreSignal(1));
        project.Resolve<SignalBus>().Fire(new ScoreSignal(2));

        // Handlers run in the order they subscribed, here also outermost scope first. The scope
        // that fires makes no difference: the grandchild fires 1 and the project fires 2, with the
        // same order of listeners.
        Assert.Equal(["project 1", "child 1", "grandchild 1", "project 2", "child 2", "grandchild 2"], heard);
    }

    [Fact]
    public void ASignalDeclaredInAChildIsUnknownInTheParentAndDiesWithTheChild()
    {
        using var project = Project();
        // DeclareSignal is passed as the child's configuration step, so the signal belongs to the
        // child and the parent's bus doesn't know it.
        var child = project.CreateScope(SignalBusInstaller.DeclareSignal<BoardSignal>);
        var projectBus = project.Resolve<SignalBus>();
        var heard = 0;
        child.Resolve<SignalBus>().Subscribe<BoardSignal>(() => heard++);
        child.Resolve<SignalBus>().Fire<BoardSignal>();

        Assert.Equal("Signal not declared", Assert.Throws<InvalidOperationException>(() => projectBus.Fire<BoardSignal>()).Message);
        Assert.Equal("Signal not declared", Assert.Throws<InvalidOperationException>(() => projectBus.Subscribe<BoardSignal>(() => { })).Message);

        child.Dispose();
        // The same signal can be declared again in a sibling once the first child is gone. The old
        // handler doesn't hear the new child's signal, so heard stays at 1.
        var nextChild = project.CreateScope(SignalBusInstaller.DeclareSignal<BoardSignal>);
        nextChild.Resolve<SignalBus>().Fire<BoardSignal>();

        Assert.Equal(1, heard);
        Assert.Throws<InvalidOperationException>(() => projectBus.Fire<BoardSignal>());
    }

    [Fact]
    public void ASceneSubscriptionEndsWithTheScenesScope()
    {
        using var project = Project();
        var scene = project.CreateScope();
        var counter = new Counter();
        scene.Resolve<SignalBus>().Subscribe<ScoreSignal>(counter.OnScore);
        var projectBus = project.Resolve<SignalBus>();

        projectBus.Fire(new ScoreSignal(1));
        // Ending the scope is enough to drop the handler; nothing unsubscribes it by hand. The
        // second fire therefore leaves the count at 1.
        scene.Dispose();
        projectBus.Fire(new ScoreSignal(2));

        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void ContractViolationsThrowTheirExactMessages()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var counter = new Counter();
        bus.Subscribe<ScoreSignal>(counter.OnScore);

        // The duplicate check is per bus and signal type, and compares the callback, not the
        // delegate instance: each use of counter.OnScore creates a new delegate.
        Assert.Equal("Callback already subscribed", Assert.Throws<ArgumentException>(() => bus.Subscribe<ScoreSignal>(counter.OnScore)).Message);
        // ComboSignal is declared, but this callback was never subscribed to it.
        Assert.Equal("Callback not subscribed", Assert.Throws<ArgumentException>(() => bus.Unsubscribe<ComboSignal>(counter.Count)).Message);
        // Removal never consults the broker: an undeclared type is simply not subscribed.
        Assert.Equal("Callback not subscribed", Assert.Throws<ArgumentException>(() => bus.Unsubscribe<BoardSignal>(counter.Count)).Message);
        Assert.Equal("Signal not declared", Assert.Throws<InvalidOperationException>(() => bus.Fire(new BoardSignal())).Message);
        // The cast picks one overload, since a bare null would fit both the plain and the typed
        // callback.
        Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => bus.Subscribe<ScoreSignal>((Action<ScoreSignal>)null!)).ParamName);
        Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => bus.Unsubscribe<ScoreSignal>((Action)null!)).ParamName);
        // TryUnsubscribe reports a missing subscription by returning false, where Unsubscribe
        // throws.
        Assert.False(bus.TryUnsubscribe<ComboSignal>(counter.Count));

        bus.Fire(new ScoreSignal(1));
        // One call, not two: the rejected duplicate left the first subscription in place and added
        // nothing.
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void HandlersAreTheSameWhenTheyCallTheSameFunctionOnTheSameObject()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var counter = new Counter();

        bus.Subscribe<ScoreSignal>(counter.Count);
        bus.Subscribe<ComboSignal>(counter.Count);
        // A separately created delegate removes the subscription, because delegates are equal when
        // target and method are equal. Had it stayed, the next Subscribe would throw as a
        // duplicate. The ComboSignal subscription with the same callback is untouched.
        bus.Unsubscribe<ScoreSignal>(new Action(counter.Count));
        bus.Subscribe<ScoreSignal>(counter.Count);
        // Another bus accepts the same callback for the same signal, since duplicates are checked
        // within one bus.
        project.CreateScope().Resolve<SignalBus>().Subscribe<ScoreSignal>(counter.Count);
        bus.Fire(new ScoreSignal(1));
        bus.Fire<ComboSignal>();

        // Twice through two buses for the score, once for the combo.
        Assert.Equal(3, counter.Calls);
    }

    [Fact]
    public void AnEmptySignalReachesHandlersAsNone()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var received = new List<ScoreSignal?>();
        bus.Subscribe<ScoreSignal>(received.Add);

        // Firing by type alone passes null to typed handlers, so they have to expect a missing
        // signal.
        bus.Fire<ScoreSignal>();

        Assert.Equal([null], received);
    }

    [Fact]
    public void AHandlerThatFiresAnotherSignalFinishesThatDeliveryFirst()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var order = new List<string>();
        bus.Subscribe<ScoreSignal>(_ =>
        {
            order.Add("score 1");
            bus.Fire<ComboSignal>();
        });
        bus.Subscribe<ScoreSignal>(() => order.Add("score 2"));
        bus.Subscribe<ComboSignal>(() => order.Add("combo"));

        bus.Fire(new ScoreSignal(5));

        // The inner fire is delivered at once, not queued: combo lands between the two score
        // handlers.
        Assert.Equal(["score 1", "combo", "score 2"], order);
    }

    [Fact]
    public void AHandlerRemovedByAnEarlierOneDuringADeliveryIsNotCalled()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var later = new Counter();
        var added = new Counter();
        var first = true;
        bus.Subscribe<ScoreSignal>(() =>
        {
            // Without this guard the second fire would try to unsubscribe a callback that is
            // already gone, which throws.
            if (!first) return;
            first = false;
            bus.Unsubscribe<ScoreSignal>(later.Count);
            bus.Subscribe<ScoreSignal>(added.Count);
        });
        bus.Subscribe<ScoreSignal>(later.Count);

        bus.Fire(new ScoreSignal(1));
        // Removal takes effect within the running delivery, while an added handler has to wait for
        // the next fire: later is skipped, and added stays at 0 until the second signal.
        Assert.Equal(0, later.Calls);
        Assert.Equal(0, added.Calls);

        bus.Fire(new ScoreSignal(2));
        Assert.Equal(1, added.Calls);
    }

    [Fact]
    public void AThrowingHandlerStopsTheDeliveryAndReachesTheFiringCode()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var after = new Counter();
        bus.Subscribe<ScoreSignal>(() => throw new InvalidOperationException("handler failed"));
        bus.Subscribe<ScoreSignal>(after.Count);

        // The exception reaches the caller of Fire as thrown, not wrapped, and handlers further
        // down the line are not called.
        Assert.Equal("handler failed", Assert.Throws<InvalidOperationException>(() => bus.Fire(new ScoreSignal(1))).Message);
        Assert.Equal(0, after.Calls);
    }

    [Fact]
    public void ADisposedBusIgnoresEverythingButFire()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var other = project.CreateScope().Resolve<SignalBus>();
        var counter = new Counter();
        var kept = new Counter();
        bus.Subscribe<ScoreSignal>(counter.Count);
        // Subscribed through a second bus, to show that disposing the first one leaves other
        // buses' handlers alone.
        other.Subscribe<ScoreSignal>(kept.Count);

        // Ends this one bus while its scope stays alive, unlike the tests that dispose the scope.
        bus.LateDispose();
        bus.Subscribe<ScoreSignal>(counter.Count);
        // This callback was never subscribed to ComboSignal, which on a live bus would throw; here
        // it is ignored.
        bus.Unsubscribe<ComboSignal>(counter.Count);
        bus.Fire(new ScoreSignal(1));

        // On a disposed bus TryUnsubscribe returns true even though there was nothing to remove.
        Assert.True(bus.TryUnsubscribe<ComboSignal>(counter.Count));
        Assert.Equal(0, counter.Calls);
        // Fire on the disposed bus still delivers, so the handler of the other bus hears the
        // signal.
        Assert.Equal(1, kept.Calls);
    }

    [Fact]
    public void ASignalFiredThroughTheBusOfAnEndedScopeIsDropped()
    {
        using var project = Project();
        var heard = new Counter();
        project.Resolve<SignalBus>().Subscribe<ScoreSignal>(heard.Count);
        var scene = project.CreateScope();
        // Both buses are resolved up front and kept, because the test uses them after their scopes
        // have ended.
        var sceneBus = scene.Resolve<SignalBus>();
        var projectBus = project.Resolve<SignalBus>();

        scene.Dispose();
        // Work of the scene still on its way (an awaited search, a timer) fires after the scene ended.
        sceneBus.Fire(new ScoreSignal(1));
        // The same holds for the outermost scope: firing after its end is quiet and doesn't throw.
        // The using statement disposes the project once more at the end, so Dispose has to accept
        // a second call.
        project.Dispose();
        projectBus.Fire(new ScoreSignal(2));

        // The project's handler was still subscribed during the first fire, yet it heard nothing:
        // a signal is dropped by the state of the bus that fires it.
        Assert.Equal(0, heard.Calls);
    }

    [Fact]
    public void AWorkerThreadCanFireWhileTheMainThreadSubscribes()
    {
        using var project = Project();
        var bus = project.Resolve<SignalBus>();
        var first = new Counter();
        bus.Subscribe<ScoreSignal>(first.OnScore);
        var added = new List<Counter>();
        var subscribing = true;
        var fired = 0;
        // An exception that escaped the thread would end the test process, so the worker stores it
        // here for the main thread to check.
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                // Keeps firing for as long as the main thread is still subscribing.
                while (Volatile.Read(ref subscribing) || fired < 1000)
                {
                    bus.Fire(new ScoreSignal(fired));
                    fired++;
                }
            }
            catch (Exception e)
            {
                failure = e;
            }
        });

        worker.Start();
        for (var i = 0; i < 500; i++)
        {
            var counter = new Counter();
            added.Add(counter);
            bus.Subscribe<ScoreSignal>(counter.OnScore);
            // Takes out every fiftieth handler again (0, 50, up to 450), so removal is exercised
            // alongside the firing as well.
            if (i % 50 == 0) bus.Unsubscribe<ScoreSignal>(counter.OnScore);
        }
        Volatile.Write(ref subscribing, false);
        // Join limits the wait, and once it has returned true the worker's last writes to fired
        // and failure can be read here.
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)));
        bus.Fire(new ScoreSignal(-1));

        Assert.Null(failure);
        // The first handler was subscribed before the worker started, so it hears each of the
        // worker's fires plus the final one from this thread.
        Assert.Equal(fired + 1, first.Calls);
        // The last fire, from this thread, reaches every handler still subscribed.
        for (var i = 0; i < added.Count; i++) Assert.True(i % 50 == 0 || added[i].Calls >= 1);
    }

    [Fact]
    public void FiringAndTickingAllocateNothing()
    {
        using var project = FrameworkScopes.Project(b =>
        {
            SignalBusInstaller.DeclareSignal<ScoreSignal>(b);
            // Gives the container something tickable, so that a tick has an entry to call.
            b.Register<Ticking>(Lifetime.Singleton).AsImplementedInterfaces();
        });
        var scene = project.CreateScope();
        var bus = scene.Resolve<SignalBus>();
        var counter = new Counter();
        bus.Subscribe<ScoreSignal>(counter.OnScore);
        // Created once outside the measured loop, so that the signal's own allocation isn't
        // counted.
        var signal = new ScoreSignal(1);
        var adapter = project.Resolve<ContainerAdapter>();
        // One fire and one tick before measuring let one-time costs, such as first-call setup,
        // fall outside the count.
        bus.Fire(signal);
        adapter.Tick();

        // The counter covers this thread alone, so work on other threads doesn't disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            bus.Fire(signal);
            adapter.Tick();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 1000 measured fires plus the warm-up one.
        Assert.Equal(1001, counter.Calls);
    }

    private sealed class Ticking : ITickable
    {
        public void Tick()
        {
        }
    }
}
