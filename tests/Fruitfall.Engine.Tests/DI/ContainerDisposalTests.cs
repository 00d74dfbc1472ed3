/*
 * Checks which objects a scope disposes, in what order, and what happens when one of them throws.
 * The test resources write a line to a shared Journal on Dispose, so the order can be read back as
 * a list. Child scopes end before their parent, and objects handed in as instances are left to
 * their owner.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Tests.DI;

public class ContainerDisposalTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    /// <summary>
    /// Logs the runtime type name, so the subclasses need no code of their own.
    /// </summary>
    private abstract class Resource(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Lines.Add("dispose " + GetType().Name);
    }

    private sealed class A(Journal journal) : Resource(journal);

    private sealed class B(Journal journal) : Resource(journal);

    private sealed class C(Journal journal) : Resource(journal);

    private sealed class Given(Journal journal) : Resource(journal);

    private sealed class Throws : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("dispose failed");
    }

    [Fact]
    public void AScopeDisposesWhatItMadeInRegistrationOrderChildrenFirst()
    {
        var journal = new Journal();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(journal);
        builder.Register<A>(Lifetime.Singleton);
        builder.Register<B>(Lifetime.Scoped);
        builder.Register<C>(Lifetime.Transient);
        // Resolved below but absent from the expected lines: the container did not create this
        // object, so it does not dispose it.
        builder.RegisterInstance(new Given(journal));
        var project = builder.Build();
        // The child's own A hides the project's singleton, so resolving A there makes a second
        // object. This is why "dispose A" appears twice.
        var child = project.CreateScope(b => b.Register<A>(Lifetime.Scoped));
        // Made in the reverse order, to show that the order of creation does not count.
        project.Resolve<C>();
        project.Resolve<B>();
        project.Resolve<A>();
        project.Resolve<Given>();
        child.Resolve<C>();
        child.Resolve<B>();
        child.Resolve<A>();

        // Only the project is disposed; the child must end as part of that.
        project.Dispose();

        Assert.Equal(
            // The child's own A, then what it built of the project's Scoped and Transient registrations.
            ["dispose A", "dispose B", "dispose C", "dispose A", "dispose B", "dispose C"],
            journal.Lines);
        Assert.True(child.IsDisposed);
    }

    [Fact]
    public void AFailingDisposeIsLoggedAndTheOthersAreStillDisposed()
    {
        var sink = new RecordingLogSink();
        // A scope without a host logs to the host current where it ends.
        using var host = new HeadlessHost(logSink: sink);
        var journal = new Journal();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(journal);
        // Registered before A, so its exception comes first and would keep A from being disposed
        // if it were not caught.
        builder.Register<Throws>(Lifetime.Singleton);
        builder.Register<A>(Lifetime.Singleton);
        var scope = builder.Build();
        scope.Resolve<Throws>();
        scope.Resolve<A>();

        scope.Dispose();

        Assert.Equal(["dispose A"], journal.Lines);
        Assert.Single(sink.Messages(LogSeverity.Exception), m => m.StartsWith("Disposing Throws"));
    }
}
