using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.DI;

namespace Fruitfall.Tests.Framework.DI;

/// <summary>
/// The game's project scope, as the boot builds it, on a headless host with a recording sound player and a
/// temporary data folder.
/// </summary>
internal sealed class GameScopeFixture : IDisposable
{
    public GameScopeFixture(Action<ContainerBuilder>? extra = null, Action<AssetCatalog, SoundLibrary>? assets = null, Action<ContainerBuilder>? before = null,
        HeadlessHost? host = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "fruitfall-scope-" + Guid.NewGuid().ToString("N"));
        Host = host ?? new HeadlessHost();
        Log = new LogCapture(Host);
        Player = new RecordingSoundPlayer();
        Audio = AudioSystem.Install(Host, Player);
        Store = KeyValueStore.InFolder(Folder);
        Catalog = new AssetCatalog(Host);
        assets?.Invoke(Catalog, Audio.Library);
        Fruitfall.Framework.Audio.AudioAssets.Register(Catalog, Audio.Library);
        Scope = ProjectScope.Create(Host, (builder, root) =>
        {
            // What takes the place of a stand-in of the game's own registrations, such as a fake outside service.
            before?.Invoke(builder);
            GameLifetimeScope.Configure(builder, root, Host, Store, Catalog);
            extra?.Invoke(builder);
        });
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    /// <summary>The host's log from the fixture's start.</summary>
    public LogCapture Log { get; }

    public RecordingSoundPlayer Player { get; }

    public AudioSystem Audio { get; }

    public KeyValueStore Store { get; }

    public AssetCatalog Catalog { get; }

    public ProjectScope Scope { get; }

    public ContainerScope Container => Scope.Container;

    public T Resolve<T>() => Scope.Container.Resolve<T>();

    public void Dispose()
    {
        Catalog.Dispose();
        Host.Dispose();
        Player.Dispose();
        Fruitfall.Testing.TestFolders.Delete(Folder);
    }
}
