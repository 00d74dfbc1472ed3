/*
 * Checks how services with Initialize, Tick, LateTick and FixedTick are driven by the host's frame
 * loop. A ContainerAdapter registered in the root gives each scope its link to the loop, and
 * host.Step then runs the frames. The Ticker classes count their ticks and write every call to a
 * Journal, from which the tests read order and frequency. The main rule is that a service is
 * driven by the scope owning the instance, so a parent's singleton is not ticked again by its
 * children.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Tests.DI;

public class ContainerEntryPointTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    /// <summary>
    /// Implements all four entry points, so one registration with AsImplementedInterfaces takes
    /// part in each phase. The journal lines use the runtime type name, which tells the subclasses
    /// apart.
    /// </summary>
    private class Ticker : IInitializable, ITickable, ILateTickable, IFixedTickable
    {
        private static int _next;

        public Ticker(Journal journal)
        {
            Journal = journal;
            Id = GetType().Name + "#" + Interlocked.Increment(ref _next);
        }

        public Journal Journal { get; }

        public string Id { get; }

        public int Ticks { get; private set; }

        public virtual void Initialize() => Journal.Lines.Add("start " + GetType().Name);

        public virtual void Tick()
        {
            Ticks++;
            Journal.Lines.Add("tick " + GetType().Name);
        }

        public void LateTick() => Journal.Lines.Add("late " + GetType().Name);

        public void FixedTick() => Journal.Lines.Add("fixed " + GetType().Name);
    }

    private sealed class ProjectSingleton(Journal journal) : Ticker(journal);

    private sealed class ProjectScoped(Journal journal) : Ticker(journal);

    private sealed class ChildOwn(Journal journal) : Ticker(journal);

    /// <summary>
    /// Throws at the start and on each tick, but still inherits working LateTick and FixedTick
    /// methods.
    /// </summary>
    private sealed class Failing(Journal journal) : Ticker(journal)
    {
        public override void Initialize() => throw new InvalidOperationException("start failed");

        public override void Tick() => throw new InvalidOperationException("tick failed");
    }

    [Fact]
    public void AProjectSingletonIsTickedOncePerFrameWhileAChildScopeLives()
    {
        using var host = new HeadlessHost();
        var builder = WithAdapters();
        builder.RegisterInstance(new Journal());
        // AsSelf is needed as well, because AsImplementedInterfaces alone would not let the test
        // resolve the class itself.
        builder.Register<ProjectSingleton>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
        using var project = builder.Build(host);
        var child = project.CreateScope();
        var grandchild = child.CreateScope();

        host.Step(3);

        Assert.Equal(3, project.Resolve<ProjectSingleton>().Ticks);
        // Asking a child for the collection leaves out the parent's singleton. If it were
        // included, three scopes over three frames would give 9 ticks instead of 3.
        Assert.Empty(child.Resolve<IReadOnlyList<ITickable>>());
        Assert.Empty(grandchild.Resolve<ITickable[]>());
    }

    [Fact]
    public void AProjectScopedTickableGetsASecondInstanceInTheChild()
    {
        using var host = new HeadlessHost();
        var builder = WithAdapters();
        builder.RegisterInstance(new Journal());
        builder.Register<ProjectScoped>(Lifetime.Scoped).AsImplementedInterfaces().AsSelf();
        using var project = builder.Build(host);
        var child = project.CreateScope();

        host.Step(2);
        var inProject = project.Resolve<ProjectScoped>();
        var inChild = child.Resolve<ProjectScoped>();
        // The child ends after two frames and the project runs a third, which gives the counts 2
        // and 3 below.
        child.Dispose();
        host.Step(1);

        Assert.NotSame(inProject, inChild);
        Assert.Equal(3, inProject.Ticks);
        Assert.Equal(2, inChild.Ticks);
    }

    [Fact]
    public void EntryPointsRunInRegistrationOrderTheScopesOwnFirst()
    {
        // The frame length is set so that one step contains exactly one fixed pass, as the
        // expected list requires.
        using var host = new HeadlessHost { FrameDelta = 0.02 };
        var journal = new Journal();
        var builder = WithAdapters();
        builder.RegisterInstance(journal);
        builder.Register<ProjectScoped>(Lifetime.Scoped).AsImplementedInterfaces();
        builder.Register<ProjectSingleton>(Lifetime.Singleton).AsImplementedInterfaces();
        using var project = builder.Build(host);
        var child = project.CreateScope(b => b.Register<ChildOwn>(Lifetime.Singleton).AsImplementedInterfaces());

        // No frame has run yet, so Initialize is called while a scope is being built. The child
        // starts its own registration first, then its instance of the inherited Scoped one; the
        // project's singleton is not started again.
        Assert.Equal(
            ["start ProjectScoped", "start ProjectSingleton", "start ChildOwn", "start ProjectScoped"],
            journal.Lines);
        journal.Lines.Clear();
        host.Step(1);

        // Phases run one after another across the scopes: all fixed, then all ticks, then all late
        // ticks. Within a phase the project comes before its child.
        Assert.Equal(
        [
            "fixed ProjectScoped", "fixed ProjectSingleton", "fixed ChildOwn", "fixed ProjectScoped",
            "tick ProjectScoped", "tick ProjectSingleton", "tick ChildOwn", "tick ProjectScoped",
            "late ProjectScoped", "late ProjectSingleton", "late ChildOwn", "late ProjectScoped",
        ], journal.Lines);
    }

    [Fact]
    public void AFailingServiceEndsItsScopesPassAndIsLoggedWhileTheOtherScopesRunOn()
    {
        var sink = new RecordingLogSink();
        using var host = new HeadlessHost(logSink: sink);
        var builder = WithAdapters();
        builder.RegisterInstance(new Journal());
        builder.Register<Failing>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<ProjectSingleton>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
        using var project = builder.Build(host);
        var child = project.CreateScope(b => b.Register<ChildOwn>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf());

        host.Step(2);

        // Failing is registered first and throws in each Tick, so the pass stops before reaching
        // ProjectSingleton. The child has its own adapter and still gets both frames.
        Assert.Equal(0, project.Resolve<ProjectSingleton>().Ticks);
        Assert.Equal(2, child.Resolve<ChildOwn>().Ticks);
        var errors = sink.Messages(LogSeverity.Exception);
        // One failed start plus one failed tick in each of the two frames makes 3, so index 2 is
        // the tick of the second frame.
        Assert.Equal(3, errors.Count);
        Assert.StartsWith("Start of ContainerAdapter", errors[0]);
        Assert.StartsWith("Tick of ContainerAdapter", errors[2]);
    }

    [Fact]
    public void AnEndedScopeIsNoLongerTicked()
    {
        using var host = new HeadlessHost();
        var builder = WithAdapters();
        builder.RegisterInstance(new Journal());
        builder.Register<ProjectSingleton>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
        var project = builder.Build(host);
        // Resolved before the scope ends, so that its count can still be read afterwards.
        var ticker = project.Resolve<ProjectSingleton>();

        host.Step(1);
        project.Dispose();
        host.Step(2);

        Assert.Equal(1, ticker.Ticks);
        // The scope must also leave the loop's Tick list, not merely skip its work.
        Assert.Equal(0, host.Loop.Count(FramePhase.Tick));
    }

    // Every scope below the root builds its own adapter from this one registration.
    private static ContainerBuilder WithAdapters()
    {
        // Scoped matters here: a singleton would be shared with the children, which would then
        // have no adapter of their own. The tests never resolve it, so building the scope has to
        // create it.
        var builder = new ContainerBuilder();
        builder.Register<ContainerAdapter>(Lifetime.Scoped).AsSelf();
        return builder;
    }
}
