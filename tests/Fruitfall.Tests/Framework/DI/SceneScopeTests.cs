/*
 * Checks which container is current as scenes come and go, and when scope containers are disposed.
 * Boot creates the project scope on a headless host and registers two scenes, each with its own
 * SceneScope; a test then loads scenes by name and compares containers. ProjectScope.Current and
 * DIExtensions are static and follow the running host, so each test has to dispose its host before
 * another one boots.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.DI;

namespace Fruitfall.Tests.Framework.DI;

public class SceneScopeTests
{
    /// <summary>
    /// Records its own disposal, so a test can tell that the container ended its services and not
    /// just itself.
    /// </summary>
    private sealed class SceneService : ILateDisposable
    {
        public bool Disposed { get; private set; }

        public void LateDispose() => Disposed = true;
    }

    private sealed class LoadingSceneScope : SceneScope
    {
        /// <summary>
        /// Registered as itself so that a test can resolve it, and under its interfaces so that
        /// ILateDisposable is exposed too. Singleton means one instance per scope container, as
        /// both scopes register their own.
        /// </summary>
        protected override void Configure(ContainerBuilder builder) => builder.Register<SceneService>(Lifetime.Singleton).AsInterfacesAndSelf();
    }

    private sealed class MainSceneScope : SceneScope
    {
        protected override void Configure(ContainerBuilder builder) => builder.Register<SceneService>(Lifetime.Singleton).AsInterfacesAndSelf();
    }

    /// <summary>A scene component the container did not build, reaching services the way views do.</summary>
    private sealed class View : Component
    {
        public IDependencyContainer? SeenOnStart { get; private set; }

        protected override void Start() => SeenOnStart = this.GetCurrentContainer();
    }

    private static HeadlessHost Boot()
    {
        // The project scope comes before any scene loads, because the scene scopes take its
        // container as their parent.
        var host = new HeadlessHost();
        ProjectScope.Create(host, (builder, _) => FrameworkScopes.RegisterCore(builder));
        host.Scenes.Register("0.LoadingScene", scene => scene.CreateObject("Scope").AddComponent<LoadingSceneScope>());
        host.Scenes.Register("1.MainScene", scene =>
        {
            scene.CreateObject("Scope").AddComponent<MainSceneScope>();
            scene.CreateObject("View").AddComponent<View>();
        });
        return host;
    }

    [Fact]
    public void ASceneScopeLivesAsLongAsItsScene()
    {
        using var host = Boot();
        var loading = host.Scenes.LoadScene("0.LoadingScene");
        var scope = loading.FindObjectOfType<LoadingSceneScope>()!;
        var service = scope.Container!.Resolve<SceneService>();

        // Loading the second scene replaces the first, which ends the first scope. The scope and
        // service references taken above stay readable, so their state can be checked afterwards.
        host.Scenes.LoadScene("1.MainScene");

        Assert.True(service.Disposed);
        Assert.True(scope.Container!.IsDisposed);
        Assert.Same(ProjectScope.For(host)!.Container, scope.Container.Parent);
    }

    [Fact]
    public void TheCurrentContainerFollowsTheSceneThatReplacedTheLoadingScene()
    {
        using var host = Boot();
        host.Scenes.LoadScene("0.LoadingScene");
        var inLoading = DIExtensions.GetCurrentContainer();

        var main = host.Scenes.LoadScene("1.MainScene");
        // Gives the view a frame in which its Start runs; SeenOnStart is null until then.
        host.Step(1);
        var mainScope = main.FindObjectOfType<MainSceneScope>()!;
        // GetCurrentContainer returns an IDependencyContainer, so the expected one is resolved
        // under that type rather than compared with the scope's Container directly.
        var expected = mainScope.Container!.Resolve<IDependencyContainer>();

        Assert.NotSame(inLoading, expected);
        Assert.Same(expected, DIExtensions.GetCurrentContainer());
        Assert.Same(expected, main.FindObjectOfType<View>()!.SeenOnStart);
        Assert.Same(mainScope, DIExtensions.CurrentSceneContext);
    }

    [Fact]
    public void WithoutASceneScopeTheProjectContainerIsCurrent()
    {
        using var host = Boot();
        var project = ProjectScope.For(host)!;

        Assert.Same(project.Container.Resolve<IDependencyContainer>(), DIExtensions.GetCurrentContainer());
        Assert.Same(host.Scenes.PersistentScene, project.GameObject.Scene);
    }

    [Fact]
    public void TheProjectScopeEndsWithTheHost()
    {
        // Declared without using, since the disposal of the host is the step under test.
        var host = Boot();
        var project = ProjectScope.For(host)!;
        host.Scenes.LoadScene("1.MainScene");
        var main = host.Scenes.ActiveScene!.FindObjectOfType<MainSceneScope>()!;

        host.Dispose();

        Assert.True(main.Container!.IsDisposed);
        Assert.True(project.Container.IsDisposed);
        Assert.Null(ProjectScope.Current);
    }
}
