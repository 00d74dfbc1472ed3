/*
 * Checks how many instances each lifetime yields across a project scope, its child and its
 * grandchild, and which scope supplies their dependencies. Identity is compared by reference,
 * while Marker objects carry a scope name showing where a dependency came from. The tests also
 * cover a child hiding its parent's registration, and many threads asking for one singleton at
 * once.
 */
using Fruitfall.Engine.DI;

namespace Fruitfall.Engine.Tests.DI;

public class ContainerLifetimeTests
{
    private sealed class Service
    {
    }

    private sealed class Needs(Service service)
    {
        public Service Service { get; } = service;
    }

    private sealed class Marker(string scopeName)
    {
        public string ScopeName { get; } = scopeName;
    }

    private sealed class UsesMarker(Marker marker)
    {
        public Marker Marker { get; } = marker;
    }

    // Which objects are the same: twice in the project scope, project vs child, child vs grandchild.
    [Theory]
    [InlineData(Lifetime.Transient, false, false, false)]
    [InlineData(Lifetime.Singleton, true, true, true)]
    [InlineData(Lifetime.Scoped, true, false, false)]
    public void EachLifetimeGivesItsInstancesPerScope(Lifetime lifetime, bool sameTwiceInOneScope, bool sameInChild, bool sameInGrandchild)
    {
        var builder = new ContainerBuilder();
        builder.Register<Service>(lifetime);
        using var project = builder.Build();
        var child = project.CreateScope();
        var grandchild = child.CreateScope();

        var first = project.Resolve<Service>();
        var second = project.Resolve<Service>();
        var inChild = child.Resolve<Service>();
        var inGrandchild = grandchild.Resolve<Service>();

        // For Scoped the flags are true, false, false: the project returns one object both times,
        // while the child and the grandchild each make their own.
        Assert.Equal(sameTwiceInOneScope, ReferenceEquals(first, second));
        Assert.Equal(sameInChild, ReferenceEquals(first, inChild));
        Assert.Equal(sameInGrandchild, ReferenceEquals(inChild, inGrandchild));
        // Repeats the first check in the grandchild, so a lifetime must behave there as it does in
        // the project scope.
        Assert.Equal(sameTwiceInOneScope, ReferenceEquals(inGrandchild, grandchild.Resolve<Service>()));
    }

    [Fact]
    public void ScopedAndTransientAreBuiltFromTheResolvingScopeAndSingletonsFromTheirOwn()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance(new Marker("project"));
        builder.Register<UsesMarker>(Lifetime.Scoped);
        builder.Register<Needs>(Lifetime.Singleton);
        builder.Register<Service>(Lifetime.Transient);
        using var project = builder.Build();
        // UsesMarker is registered only in the project, yet the child's instance must receive the
        // child's Marker, since Scoped objects take dependencies from the scope that resolves
        // them.
        var child = project.CreateScope(b => b.RegisterInstance(new Marker("child")));

        Assert.Equal("project", project.Resolve<UsesMarker>().Marker.ScopeName);
        Assert.Equal("child", child.Resolve<UsesMarker>().Marker.ScopeName);
        // Needs is a singleton, so the Transient Service it received is created once with it and
        // stays the same for both scopes.
        Assert.Same(project.Resolve<Needs>(), child.Resolve<Needs>());
    }

    [Fact]
    public void AChildRegistrationHidesTheParentsOnlyInsideTheChild()
    {
        var project = new ContainerBuilder();
        project.RegisterInstance(new Marker("project"));
        using var root = project.Build();
        var child = root.CreateScope(b => b.RegisterInstance(new Marker("child")));
        // Registers nothing itself, so its lookup goes up to the nearest scope that does: it finds
        // "child" before "project".
        var grandchild = child.CreateScope();

        Assert.Equal("project", root.Resolve<Marker>().ScopeName);
        Assert.Equal("child", child.Resolve<Marker>().ScopeName);
        Assert.Equal("child", grandchild.Resolve<Marker>().ScopeName);
    }

    [Fact]
    public void ConcurrentResolutionMakesOneSingleton()
    {
        var builder = new ContainerBuilder();
        builder.Register<Service>(Lifetime.Singleton);
        using var scope = builder.Build();
        var seen = new object[16];

        // Each iteration writes only its own slot, so the array needs no lock. The container is
        // the one thing the threads compete for, and a second construction would leave a different
        // reference in some slot.
        Parallel.For(0, seen.Length, i => seen[i] = scope.Resolve<Service>());

        Assert.All(seen, s => Assert.Same(seen[0], s));
    }
}
