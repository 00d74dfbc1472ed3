/*
 * Covers IDependencyContainer, the view through which code resolves services and constructs types
 * that were never registered. The scopes come from FrameworkScopes, which registers the view once
 * per scope. Small private types stand for the services, and the Instantiate tests show how extra
 * arguments and registrations together fill a constructor.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.Tests.Framework.DI;

public class ContainerWrapperTests
{
    private class Shape(string name)
    {
        public string Name { get; } = name;
    }

    private sealed class Circle(string name) : Shape(name);

    private sealed class Clock;

    /// <summary>
    /// Both parameters have the same type, so Names reveals which source filled each position.
    /// </summary>
    private sealed class Pair(Shape first, Shape second)
    {
        public string Names => first.Name + "," + second.Name;
    }

    private sealed class NeedsClock(Clock clock)
    {
        public Clock Clock { get; } = clock;
    }

    [Fact]
    public void EachScopeHasItsOwnContainerViewAndKeepsIt()
    {
        using var project = FrameworkScopes.Project();
        var scene = project.CreateScope();

        var fromProject = project.Resolve<IDependencyContainer>();
        var fromScene = scene.Resolve<IDependencyContainer>();

        Assert.NotSame(fromProject, fromScene);
        Assert.Same(fromProject, project.Resolve<IDependencyContainer>());
        Assert.Same(fromScene, scene.Resolve<IDependencyContainer>());
        // Asking the scene's view for the view returns itself, which shows that it resolves from
        // its own scope and not from the project.
        Assert.Same(fromScene, fromScene.Resolve<IDependencyContainer>());
    }

    [Fact]
    public void TryResolveOfAnUnregisteredTypeGivesFalseAndNoneWhileResolveFails()
    {
        using var project = FrameworkScopes.Project();
        var container = project.Resolve<IDependencyContainer>();

        Assert.False(container.TryResolve<Clock>(out var clock));
        Assert.Null(clock);
        Assert.Throws<ContainerException>(() => container.Resolve<Clock>());
        Assert.Throws<ContainerException>(() => container.Resolve(typeof(Clock)));
    }

    /// <summary>
    /// The first column is used only in the failure message. With circles a and b, each Shape
    /// parameter independently takes the first argument that fits, giving "a,a" and leaving b
    /// unused. When no argument fits, as with 42 and "text", both parameters fall back to the
    /// registered Shape named "scope".
    /// </summary>
    public static TheoryData<string, object?[], string> ExtraArguments => new()
    {
        { "matched: fills both parameters that accept it", [new Circle("a")], "a,a" },
        { "duplicate: the first of two matching arguments wins", [new Circle("a"), new Circle("b")], "a,a" },
        { "null: matches nothing", [null], "scope,scope" },
        { "unmatched: ignored", [42, "text"], "scope,scope" },
    };

    [Theory]
    [MemberData(nameof(ExtraArguments))]
    public void InstantiateMatchesExtraArgumentsByType(string because, object?[] arguments, string expected)
    {
        using var project = FrameworkScopes.Project(b => b.RegisterInstance(new Shape("scope")));
        var container = project.Resolve<IDependencyContainer>();

        var pair = container.Instantiate<Pair>(arguments);

        Assert.True(expected == pair.Names, because + ": got " + pair.Names);
        // Instantiate builds a new object on each call and keeps none in the scope.
        Assert.NotSame(pair, container.Instantiate<Pair>(arguments));
    }

    [Fact]
    public void InstantiateWithAParameterNothingProvidesFails()
    {
        using var project = FrameworkScopes.Project();
        var container = project.Resolve<IDependencyContainer>();

        // The string does not fit the Clock parameter and no Clock is registered, so there is
        // nothing to fall back on.
        Assert.Throws<ContainerException>(() => container.Instantiate<NeedsClock>("not a clock"));
        // NeedsClock itself is unregistered too. Only its constructor parameters have to be
        // provided.
        Assert.IsType<NeedsClock>(container.Instantiate(typeof(NeedsClock), new Clock()));
    }
}
