using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.PlayerData;
using Fruitfall.Tables;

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

    /// <summary>The project scope's registrations: the framework first, what it stands on, then the template's services.</summary>
    public static void Configure(ContainerBuilder builder, Transform rootTransform, GameHost host, KeyValueStore store, AssetCatalog catalog)
    {
        CorvaneInstaller.RegisterCorvane(builder, rootTransform);
        builder.RegisterInstance<GameHost>(host);
        builder.RegisterInstance(store);
        builder.RegisterInstance(catalog);
        builder.RegisterInstance<IResourceLoader>(PackagedResourceLoader.Shared);
        PaviskInstaller.RegisterPavisk(builder, rootTransform);
        HighLightControllerInstaller.RegisterHighlightController(builder, HighlightOverlayTemplate.Template);
        PaviskFTUEInstaller.RegisterFTUESystem(builder);
        Gameplay.GameplayInstaller.RegisterGameplay(builder);
        Screens.Home.MenuScreensInstaller.RegisterMenuScreens(builder);
    }

    /// <summary>
    /// Starts what the loading screen waits for: the tables and the player's records load side by side (the records
    /// are bound within the next frame; table handlers that change records wait for that). Ends when both have.
    /// </summary>
    public static Task LoadGameData(ProjectScope scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        var container = scope.Container;
        var tables = container.Resolve<BlueprintReaderManager>().LoadBlueprint();
        var userData = container.Resolve<UserDataManager>().LoadUserData();
        return Task.WhenAll(tables, userData);
    }
}
