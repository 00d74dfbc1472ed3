/*
 * Checks how the container creates components: on a new game object, or on a copy of a template. A
 * builder is filled, built against a headless host and usually a scene, and Greeter is then
 * resolved from the scope. Greeter records what it had been given when Awake ran, which is how the
 * tests see that injection came first. The remaining tests cover placement in scenes, templates
 * lacking the component, and clean-up when the scope ends.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.DI;

public class ContainerComponentTests
{
    private sealed class Greeting
    {
        public string Text => "hello";
    }

    private class Greeter : Component
    {
        public Greeting? Greeting { get; private set; }

        /// <summary>
        /// Copied once in Awake, so it stays null if injection happened only afterwards, even when
        /// Greeting is filled by then.
        /// </summary>
        public string? SeenOnAwake { get; private set; }

        public int Label { get; set; }

        [Inject]
        public void Construct(Greeting greeting) => Greeting = greeting;

        protected override void Awake() => SeenOnAwake = Greeting?.Text;
    }

    [Fact]
    public void AComponentOnANewObjectIsInjectedBeforeItsAwakeAndPlacedUnderItsRoot()
    {
        using var host = new HeadlessHost();
        var scene = host.Scenes.PersistentScene;
        var root = scene.CreateObject("Root");
        var builder = new ContainerBuilder();
        builder.Register<Greeting>(Lifetime.Singleton);
        builder.RegisterComponentOnNewGameObject<Greeter>(Lifetime.Singleton).UnderTransform(root.Transform);
        // Using declarations are disposed in reverse order, so the scope ends while its host still
        // exists.
        using var scope = builder.Build(host, scene);

        var greeter = scope.Resolve<Greeter>();

        Assert.Equal("hello", greeter.SeenOnAwake);
        Assert.Same(root, greeter.GameObject.Parent);
        // No name was given at registration, so the object takes the name of the component type.
        Assert.Equal(nameof(Greeter), greeter.Name);
        Assert.True(greeter.GameObject.IsLive);
    }

    [Fact]
    public void WithoutARootTheObjectGoesToTheScopesScene()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Main", _ => { });
        var main = host.Scenes.LoadScene("Main");
        var persistent = host.Scenes.PersistentScene;
        var builder = new ContainerBuilder();
        builder.Register<Greeting>(Lifetime.Singleton);
        builder.RegisterComponentOnNewGameObject<Greeter>(Lifetime.Scoped, "Greeter Object");
        using var project = builder.Build(host, persistent);
        // The registration is Scoped, so this child builds its own Greeter and puts it in its
        // default scene, main, while the project's goes to the persistent scene.
        var child = project.CreateScope(defaultScene: main);

        var inProject = project.Resolve<Greeter>();
        var inChild = child.Resolve<Greeter>();

        Assert.Same(persistent, inProject.GameObject.Scene);
        Assert.Same(main, inChild.GameObject.Scene);
        Assert.Equal("Greeter Object", inChild.Name);
    }

    [Fact]
    public void ACopyOfATemplateIsInjectedAndTheTemplateIsLeftAlone()
    {
        using var host = new HeadlessHost();
        var prototype = new GameObject("Prototype");
        // The component sits on a child object, so the container has to search below the
        // template's root to find it.
        var child = new GameObject("Child", prototype.Transform);
        child.AddComponent<Greeter>().Label = 7;
        var builder = new ContainerBuilder();
        builder.Register<Greeting>(Lifetime.Singleton);
        // The two registrations show both template forms: a function returning an existing object,
        // and a Template that builds one. The second is exposed as Component, so resolving Greeter
        // and resolving Component reach different registrations.
        builder.RegisterComponentInNewPrefab<Greeter>(_ => prototype, Lifetime.Transient);
        builder.RegisterComponentInNewPrefab<Greeter>(new Template("Built", () =>
        {
            var built = new GameObject("Built");
            built.AddComponent<Greeter>().Label = 9;
            return built;
        }), Lifetime.Singleton).As<Component>();
        using var scope = builder.Build(host, host.Scenes.PersistentScene);

        var first = scope.Resolve<Greeter>();
        var second = scope.Resolve<Greeter>();
        var built = (Greeter)scope.Resolve<Component>();

        Assert.NotSame(first, second);
        // Labels 7 and 9 were set on the templates only, so finding them here proves that the
        // values came along with the copies.
        Assert.Equal(7, first.Label);
        Assert.Equal("hello", first.SeenOnAwake);
        Assert.Equal("Prototype", first.GameObject.Parent!.Name);
        // Neither injection nor placement may touch the prototype: its Greeter has no Greeting and
        // it belongs to no scene. Inactive objects are included in the search so the lookup does
        // not depend on the template being active.
        Assert.Null(prototype.GetComponentInChildren<Greeter>(includeInactive: true)!.Greeting);
        Assert.Null(prototype.Scene);
        Assert.Equal(9, built.Label);
        Assert.Equal("hello", built.SeenOnAwake);
    }

    [Fact]
    public void ATemplateWithoutTheComponentFailsNamingIt()
    {
        using var host = new HeadlessHost();
        var builder = new ContainerBuilder();
        builder.RegisterComponentInNewPrefab<Greeter>(_ => new GameObject("Empty"), Lifetime.Singleton);
        using var scope = builder.Build(host);

        // Build succeeds, because the template is examined only on Resolve. The message has to
        // name both the template and the missing component.
        var error = Assert.Throws<ContainerException>(() => scope.Resolve<Greeter>());

        Assert.Contains("Empty", error.Message);
        Assert.Contains(nameof(Greeter), error.Message);
    }

    [Fact]
    public void TheObjectsOfAScopesComponentsAreDestroyedWhenItEnds()
    {
        using var host = new HeadlessHost();
        var builder = new ContainerBuilder();
        builder.Register<Greeting>(Lifetime.Singleton);
        builder.RegisterComponentOnNewGameObject<Greeter>(Lifetime.Singleton);
        var scope = builder.Build(host, host.Scenes.PersistentScene);
        var greeter = scope.Resolve<Greeter>();

        scope.Dispose();
        // One frame runs before the check, so the test does not require destruction to be complete
        // as soon as Dispose returns.
        host.Step(1);

        Assert.True(greeter.GameObject.IsDestroyed);
    }
}
