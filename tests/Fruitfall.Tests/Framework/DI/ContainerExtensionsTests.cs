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

        [Inject]
        public void Construct(Settings settings) => Settings = settings;
    }

    private sealed class Resources : IResourceLoader
    {
        public GameObject Template { get; } = MakeTemplate();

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
            builder.AutoResolve<Overlay>();
        });

        var overlay = project.GameObject.GetComponentInChildren<Overlay>();

        Assert.NotNull(overlay);
        Assert.NotNull(overlay.Settings);
        Assert.Same(overlay, project.Container.Resolve<Overlay>());
    }

    [Fact]
    public void APackagedResourceIsRegisteredAsANewCopyPerInstance()
    {
        var resources = new Resources();
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IResourceLoader>(resources);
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
        Assert.Null(resources.Template.GetComponent<Overlay>()!.Settings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingResourceFailsOnResolutionWithItsPath(bool withLoader)
    {
        using var host = new HeadlessHost();
        var builder = new ContainerBuilder();
        if (withLoader) builder.RegisterInstance<IResourceLoader>(new Resources());
        builder.RegisterResource<Settings>("GameConfigs/Missing", Lifetime.Singleton);
        builder.RegisterComponentInNewPrefabResource<Overlay>("MissingOverlay", Lifetime.Singleton);
        using var scope = builder.Build(host);

        Assert.Equal("GameConfigs/Missing not found", Assert.Throws<FileNotFoundException>(() => scope.Resolve<Settings>()).Message);
        Assert.Equal("MissingOverlay not found", Assert.Throws<FileNotFoundException>(() => scope.Resolve<Overlay>()).Message);
    }
}
