/*
 * Checks Instantiate, which builds an object of a type that was never registered. Constructor
 * parameters are filled first from the arguments passed in, matched by type, and then from the
 * scope; one found in neither place is an error. The result belongs to the caller: the scope does
 * not cache, tick or dispose it.
 */
using Fruitfall.Engine.DI;

namespace Fruitfall.Engine.Tests.DI;

public class ContainerInstantiateTests
{
    private class Shape(string name)
    {
        public string Name { get; } = name;
    }

    private sealed class Circle(string name) : Shape(name)
    {
    }

    private sealed class Clock
    {
    }

    /// <summary>
    /// Two parameters of the same type show whether one argument can serve both, and Names reports
    /// where each came from.
    /// </summary>
    private sealed class Pair(Shape first, Shape second)
    {
        public string Names => first.Name + "," + second.Name;
    }

    private sealed class NeedsClock(Shape shape, Clock clock)
    {
        public Shape Shape { get; } = shape;

        public Clock Clock { get; } = clock;
    }

    private sealed class Disposable : IDisposable, ITickable
    {
        public int Disposed { get; private set; }

        public int Ticks { get; private set; }

        public void Dispose() => Disposed++;

        public void Tick() => Ticks++;
    }

    /// <summary>
    /// Matches on type alone and ignores the parameter name. IsInstanceOfType returns false for
    /// null, so a null argument never matches and the scope is asked instead.
    /// </summary>
    private sealed class Arg(object? value) : IInjectParameter
    {
        public bool Match(Type parameterType, string? parameterName) => parameterType.IsInstanceOfType(value);

        public object? GetValue() => value;
    }

    /// <summary>
    /// Each case holds its reason, the arguments and the expected names. With circles a and b, both
    /// parameters try a first and accept it, so b is left over and the result is "a,a".
    /// </summary>
    public static TheoryData<string, object?[], string> ExtraArguments => new()
    {
        { "one argument fills every parameter that accepts it", [new Circle("a")], "a,a" },
        { "of two that both match, the first wins", [new Circle("a"), new Circle("b")], "a,a" },
        { "a null argument matches nothing", [null], "scope,scope" },
        { "an argument no parameter accepts is ignored", ["text"], "scope,scope" },
        { "unmatched and matched together", ["text", new Circle("c")], "c,c" },
        { "no arguments", [], "scope,scope" },
    };

    [Theory]
    [MemberData(nameof(ExtraArguments))]
    public void ExtraArgumentsAreMatchedByTypeBeforeTheScopeIsAsked(string because, object?[] arguments, string expected)
    {
        var builder = new ContainerBuilder();
        // The fallback: "scope" in a result means that no argument matched that parameter.
        builder.RegisterInstance(new Shape("scope"));
        using var scope = builder.Build();

        var pair = scope.Instantiate<Pair>(Array.ConvertAll(arguments, a => (IInjectParameter)new Arg(a)));

        Assert.True(expected == pair.Names, because + ": got " + pair.Names);
    }

    [Fact]
    public void AParameterThatNothingProvidesFailsNamingItsType()
    {
        using var scope = new ContainerBuilder().Build();

        // Shape is covered by the argument, so the failure can only come from the clock parameter.
        // The message must give both its type and its quoted name.
        var error = Assert.Throws<ContainerException>(() => scope.Instantiate<NeedsClock>([new Arg(new Shape("given"))]));

        Assert.Contains("Clock", error.Message);
        Assert.Contains("'clock'", error.Message);
    }

    [Fact]
    public void AnInstantiatedObjectIsNeitherCachedNorTrackedNorDriven()
    {
        using var host = new Fruitfall.Engine.Hosting.HeadlessHost();
        var builder = new ContainerBuilder();
        // The adapter is registered so that the scope is connected to the frame loop; without it,
        // zero ticks would prove nothing.
        builder.Register<ContainerAdapter>(Lifetime.Scoped).AsSelf();
        var scope = builder.Build(host);

        var first = scope.Instantiate<Disposable>();
        var second = scope.Instantiate<Disposable>();
        host.Step(2);
        // Disposed by hand rather than by a using declaration, so that the disposal count can be
        // checked afterwards.
        scope.Dispose();

        Assert.NotSame(first, second);
        Assert.Equal(0, first.Ticks);
        Assert.Equal(0, first.Disposed);
    }
}
