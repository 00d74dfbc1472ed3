using Fruitfall.Engine.DI;

namespace Fruitfall.Engine.Tests.DI;

public class ContainerRegistrationTests
{
    private interface IFirst
    {
    }

    private interface ISecond
    {
    }

    private sealed class Both : IFirst, ISecond
    {
    }

    private sealed class Loop1(Loop2 other)
    {
        public Loop2 Other { get; } = other;
    }

    private sealed class Loop2(Loop1 other)
    {
        public Loop1 Other { get; } = other;
    }

    private sealed class WithConstruct
    {
        public List<string> Calls { get; } = new();

        [Inject]
        public void Construct(IFirst first) => Calls.Add("construct " + first.GetType().Name);
    }

    public static TheoryData<string, bool, bool, bool> Forms => new()
    {
        // form, resolvable as Both, as IFirst, as ISecond
        { "default", true, false, false },
        { "self", true, false, false },
        { "interfaces", false, true, true },
        { "interfaces and self", true, true, true },
        { "one interface", false, true, false },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void ARegistrationIsResolvableExactlyAsItsServiceTypes(string form, bool asSelf, bool asFirst, bool asSecond)
    {
        var builder = new ContainerBuilder();
        var registration = builder.Register<Both>(Lifetime.Singleton);
        switch (form)
        {
            case "self": registration.AsSelf(); break;
            case "interfaces": registration.AsImplementedInterfaces(); break;
            case "interfaces and self": registration.AsImplementedInterfaces().AsSelf(); break;
            case "one interface": registration.As<IFirst>(); break;
        }
        using var scope = builder.Build();

        Assert.Equal(asSelf, scope.TryResolve<Both>(out _));
        Assert.Equal(asFirst, scope.TryResolve<IFirst>(out _));
        Assert.Equal(asSecond, scope.TryResolve<ISecond>(out _));
        if (asFirst && asSecond) Assert.Same(scope.Resolve<IFirst>(), scope.Resolve<ISecond>());
    }

    [Fact]
    public void InstancesAndFactoriesProvideWhatTheyAreGiven()
    {
        var given = new Both();
        var calls = 0;
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IFirst>(given);
        builder.Register<ISecond>(_ =>
        {
            calls++;
            return new Both();
        }, Lifetime.Transient);
        using var scope = builder.Build();

        Assert.Same(given, scope.Resolve<IFirst>());
        Assert.NotSame(scope.Resolve<ISecond>(), scope.Resolve<ISecond>());
        Assert.Equal(2, calls);
    }

    [Fact]
    public void ConstructMethodsOfRegisteredTypesAreCalledWithResolvedArguments()
    {
        var builder = new ContainerBuilder();
        builder.Register<Both>(Lifetime.Singleton).As<IFirst>();
        builder.Register<WithConstruct>(Lifetime.Singleton);
        using var scope = builder.Build();

        Assert.Equal(["construct Both"], scope.Resolve<WithConstruct>().Calls);
    }

    [Fact]
    public void BuildCallbacksRunInOrderBeforeTheServicesAreInitialised()
    {
        var order = new List<string>();
        var builder = new ContainerBuilder();
        builder.Register<ContainerAdapter>(Lifetime.Scoped).AsSelf();
        builder.RegisterInstance(new Starter(() => order.Add("start"))).As<IInitializable>();
        builder.RegisterBuildCallback(_ => order.Add("first callback"));
        builder.RegisterBuildCallback(r => order.Add("second callback sees " + r.Resolve<IInitializable[]>().Length));
        using var scope = builder.Build();

        Assert.Equal(["first callback", "second callback sees 1", "start"], order);
    }

    [Fact]
    public void MistakesFailWithMessagesThatNameTheType()
    {
        using var empty = new ContainerBuilder().Build();
        var missing = Assert.Throws<ContainerException>(() => empty.Resolve<IFirst>());
        Assert.Contains("IFirst", missing.Message);
        Assert.False(empty.TryResolve<IFirst>(out var none));
        Assert.Null(none);

        var twice = new ContainerBuilder();
        twice.Register<Both>(Lifetime.Singleton);
        twice.Register<Both>(Lifetime.Scoped);
        Assert.Contains("registered twice", Assert.Throws<ContainerException>(() => twice.Build()).Message);

        Assert.Throws<ContainerException>(() => new ContainerBuilder().Register<Both>(Lifetime.Singleton).As<IDisposable>());

        var loop = new ContainerBuilder();
        loop.Register<Loop1>(Lifetime.Singleton);
        loop.Register<Loop2>(Lifetime.Singleton);
        using var looping = loop.Build();
        Assert.Contains("Circular dependency", Assert.Throws<ContainerException>(() => looping.Resolve<Loop1>()).Message);
    }

    [Fact]
    public void AnEndedScopeRefusesToResolve()
    {
        var builder = new ContainerBuilder();
        builder.Register<Both>(Lifetime.Singleton);
        var scope = builder.Build();
        var child = scope.CreateScope();

        scope.Dispose();

        Assert.True(child.IsDisposed);
        Assert.Throws<ObjectDisposedException>(() => scope.Resolve<Both>());
        Assert.Throws<ObjectDisposedException>(() => child.CreateScope());
    }

    private sealed class Starter(Action onStart) : IInitializable
    {
        public void Initialize() => onStart();
    }
}
