using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;

namespace Fruitfall;

/// <summary>The project scope of the game: its registrations, over the host that runs it and the data folder.</summary>
public static class GameLifetimeScope
{
    /// <summary>Builds the project scope on a host, with the stored settings and the asset catalogue it stands on.</summary>
    public static ProjectScope Create(GameHost host, KeyValueStore store, AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(catalog);
        AudioAssets.Register(catalog, AudioSystem.For(host).Library);
        return ProjectScope.Create(host, (builder, root) => Configure(builder, root, host, store, catalog));
    }

    /// <summary>The project scope's registrations: the framework first, then what it stands on.</summary>
    public static void Configure(ContainerBuilder builder, Transform rootTransform, GameHost host, KeyValueStore store, AssetCatalog catalog)
    {
        CorvaneInstaller.RegisterCorvane(builder, rootTransform);
        builder.RegisterInstance<GameHost>(host);
        builder.RegisterInstance(store);
        builder.RegisterInstance(catalog);
        builder.RegisterInstance<IResourceLoader>(PackagedResourceLoader.Shared);
        // The framework's own record; the other player records come with their controllers.
        builder.Register<SoundSetting>(Lifetime.Singleton).AsSelf();
    }

    /// <summary>
    /// Loads the framework's stored record onto the live one the services hold and announces it, as the player-data
    /// loader does for every record.
    /// </summary>
    public static async Task LoadFrameworkRecords(ProjectScope scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        var container = scope.Container;
        var userData = container.Resolve<IHandleUserDataServices>();
        var live = container.Resolve<SoundSetting>();
        var key = BaseHandleUserDataServices.KeyOf(typeof(SoundSetting));
        var stored = await userData.Load<SoundSetting>();
        if (!ReferenceEquals(stored, live))
        {
            stored.CopyTo(live);
            userData.UserDataCache[key] = live;
        }
        container.Resolve<SignalBus>().Fire<UserDataLoadedSignal>();
    }
}
