/*
 * Exercises the registration helpers that bring packaged data, object templates and scene
 * components into a container. A test registers a loader as IResourceLoader, either the small stub
 * below or the real PackagedResourceLoader, then builds a scope and resolves from it. The Overlay
 * component exposes the Settings it was injected with, which separates an injected copy from an
 * untouched template. Lifetimes decide whether a second resolve makes another copy, and a missing
 * path shows up only on resolution.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.DI;

namespace Fruitfall.Tests.Framework.DI;

public class ContainerExtensionsTests
{
    private sealed class Settings
    {
        public int Volume { get; set; }
    }

    private sealed class Overlay : Component
    {
        public Settings? Settings { get; private set; }

        /// <summary>
        /// The container calls this after the component exists. Settings stays null until then, so
        /// null means the component was never injected.
        /// </summary>
        [Inject]
        public void Construct(Settings settings) => Settings = settings;
    }

    private sealed class Resources : IResourceLoader
    {
        /// <summary>
        /// Built once per loader and handed out as is, so a test can later inspect the very object
        /// that the scope copied from.
        /// </summary>
        public GameObject Template { get; } = MakeTemplate();

        /// <summary>
        /// Path and type must both match. Each hit makes a new Settings, and null tells the caller
        /// that nothing is stored there.
        /// </summary>
        public object? LoadCopy(Type type, string path) =>
            path == "GameConfigs/Settings" && type == typeof(Settings) ? new Settings { Volume = 3 } : null;

        public object? LoadTemplate(string path) => path == "Overlay" ? Template : null;

        private static GameObject MakeTemplate()
        {
            var template = new GameObject("Overlay");
            template.AddComponent<Overlay>();
            return template;
        }
    }

    [Fact]
    public void AutoResolveCreatesAComponentAsSoonAsTheScopeIsBuilt()
    {
        using var host = new HeadlessHost();
        var project = ProjectScope.Create(host, (builder, root) =>
        {
            builder.RegisterInstance(new Settings());
            builder.RegisterComponentOnNewGameObject<Overlay>(Lifetime.Singleton).UnderTransform(root);
            // Without this request nothing in the test would ask for the overlay before the
            // hierarchy is searched below.
            builder.AutoResolve<Overlay>();
        });

        // The search comes before any Resolve call, so finding the component proves that building
        // the scope created it.
        var overlay = project.GameObject.GetComponentInChildren<Overlay>();

        Assert.NotNull(overlay);
        Assert.NotNull(overlay.Settings);
        // A later resolve returns the component already in the hierarchy and does not make a
        // second one.
        Assert.Same(overlay, project.Container.Resolve<Overlay>());
    }

    [Fact]
    public void APackagedResourceIsRegisteredAsANewCopyPerInstance()
    {
        var resources = new Resources();
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IResourceLoader>(resources);
        // Transient makes each resolve ask the loader again, and the stub answers with a new
        // object each time.
        builder.RegisterResource<Settings>("GameConfigs/Settings", Lifetime.Transient);
        using var scope = builder.Build();

        var first = scope.Resolve<Settings>();
        var second = scope.Resolve<Settings>();

        Assert.Equal(3, first.Volume);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void APackagedTemplateIsCopiedInjectedAndPlacedUnderTheGivenRoot()
    {
        using var host = new HeadlessHost();
        var resources = new Resources();
        var root = host.Scenes.PersistentScene.CreateObject("Root");
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IResourceLoader>(resources);
        builder.RegisterResource<Settings>("GameConfigs/Settings", Lifetime.Singleton);
        builder.RegisterComponentInNewPrefabResource<Overlay>("Overlay", Lifetime.Singleton).UnderTransform(root.Transform);
        using var scope = builder.Build(host);

        var overlay = scope.Resolve<Overlay>();

        Assert.Same(root, overlay.GameObject.Parent);
        Assert.Equal(3, overlay.Settings!.Volume);
        // The template's own component is still without Settings, so injection touched only the
        // copy.
        Assert.Null(resources.Template.GetComponent<Overlay>()!.Settings);
    }

    /// <summary>
    /// Passed by name in both registrations of the next test, which yields equal delegates for the
    /// same path. Two separate lambdas with this body would count as different methods.
    /// </summary>
    private static GameObject BuildOverlay()
    {
        var overlay = new GameObject("Overlay");
        overlay.AddComponent<Overlay>();
        return overlay;
    }

    [Fact]
    public void ACodeBuiltTemplateFiledUnderItsPathIsRegisteredThroughThePackagedLoader()
    {
        using var host = new HeadlessHost();
        var loader = new PackagedResourceLoader();
        loader.RegisterTemplate("UI/Overlay", BuildOverlay);
        // The installer runs again for every scope it builds: the same template under the same path is no conflict.
        loader.RegisterTemplate("UI/Overlay", BuildOverlay);
        var root = host.Scenes.PersistentScene.CreateObject("Root");
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IResourceLoader>(loader);
        builder.RegisterInstance(new Settings { Volume = 7 });
        // With a transient lifetime the two resolves below each add an object under the root,
        // which is why two children are expected at the end.
        builder.RegisterComponentInNewPrefabResource<Overlay>("UI/Overlay", Lifetime.Transient).UnderTransform(root.Transform);
        using var scope = builder.Build(host);

        var first = scope.Resolve<Overlay>();
        var second = scope.Resolve<Overlay>();

        Assert.NotSame(first, second);
        Assert.Same(root, first.GameObject.Parent);
        Assert.Equal(7, first.Settings!.Volume);
        Assert.Equal(2, root.Transform.ChildCount);
    }

    [Fact]
    public void TwoTemplatesUnderOnePathAreRefusedNamingThePath()
    {
        var loader = new PackagedResourceLoader();
        loader.RegisterTemplate("UI/Overlay", BuildOverlay);

        // The path is already taken by BuildOverlay, and this lambda is a different builder, so it
        // is refused instead of replacing the first.
        var error = Assert.Throws<InvalidOperationException>(() => loader.RegisterTemplate("UI/Overlay", () => new GameObject("Other")));

        Assert.Contains("UI/Overlay", error.Message);
        // Asking the loader directly for an unknown path gives null. The exception for a missing
        // resource arises later, when a registration is resolved.
        Assert.Null(loader.LoadTemplate("UI/Other"));
    }

    /// <summary>
    /// Covers no registered loader at all, a loader that returns null and the packaged loader with
    /// nothing at the path. The three must fail alike, so a missing loader is also reported as a
    /// missing file and not as a container error.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("test")]
    [InlineData("packaged")]
    public void AMissingResourceFailsOnResolutionWithItsPath(string loader)
    {
        using var host = new HeadlessHost();
        var builder = new ContainerBuilder();
        if (loader == "test") builder.RegisterInstance<IResourceLoader>(new Resources());
        if (loader == "packaged") builder.RegisterInstance<IResourceLoader>(new PackagedResourceLoader());
        builder.RegisterResource<Settings>("GameConfigs/Missing", Lifetime.Singleton);
        builder.RegisterComponentInNewPrefabResource<Overlay>("MissingOverlay", Lifetime.Singleton);
        // Building succeeds in spite of the bad paths, because the loader is consulted only when
        // the service is resolved.
        using var scope = builder.Build(host);

        Assert.Equal("GameConfigs/Missing not found", Assert.Throws<FileNotFoundException>(() => scope.Resolve<Settings>()).Message);
        Assert.Equal("MissingOverlay not found", Assert.Throws<FileNotFoundException>(() => scope.Resolve<Overlay>()).Message);
    }
}
