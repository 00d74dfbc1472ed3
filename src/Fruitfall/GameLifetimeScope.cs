using Fruitfall.Ads.GameGate;
using Fruitfall.Analytics;
using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Installers;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.Home;
using Fruitfall.Tables.Loading;
using Fruitfall.UI.Highlight;

namespace Fruitfall;

/// <summary>The project scope of the game: its registrations, over the host that runs it and the data folder.</summary>
public static class GameLifetimeScope
{
    /// <summary>Builds the project scope on a host, with the stored settings and the asset catalogue it stands on.</summary>
    /// <param name="before">Registrations that come before the game's own, such as fakes of outside services.</param>
    /// <param name="packaged">The packaged tables and configurations; the output folder's when none are given.</param>
    public static ProjectScope Create(GameHost host, KeyValueStore store, AssetCatalog catalog, Action<ContainerBuilder>? before = null,
        PackagedResources? packaged = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(catalog);
        // The board's drawn fruit, faces, effects and sounds; each is made on its first load.
        Gameplay.Board.BoardArt.Register(catalog, AudioSystem.For(host).Library);
        AudioAssets.Register(catalog, AudioSystem.For(host).Library);
        return ProjectScope.Create(host, (builder, root) =>
        {
            before?.Invoke(builder);
            Configure(builder, root, host, store, catalog, packaged);
        });
    }

    /// <summary>
    /// The project scope's registrations, in the order their services initialise and tick: the framework, the
    /// template's composition root (with the ads, analytics and remote configuration), the highlight overlay, the
    /// tutorial, the input event system, the game's project services, the leaderboard with its high-score store,
    /// the analytics customisation, and last the sixteen gameplay signals.
    /// </summary>
    public static void Configure(ContainerBuilder builder, Transform rootTransform, GameHost host, KeyValueStore store, AssetCatalog catalog,
        PackagedResources? packaged = null)
    {
        var loader = new PackagedResourceLoader(packaged ?? PackagedResources.Default);
        CorvaneInstaller.RegisterCorvane(builder, rootTransform, loader);
        builder.RegisterInstance<GameHost>(host);
        // A test may fix it before the game's own registrations.
        if (!builder.Exists(typeof(DeveloperSwitch))) builder.RegisterInstance(DeveloperSwitch.Of(host));
        builder.RegisterInstance(store);
        builder.RegisterInstance(catalog);
        builder.RegisterInstance<IResourceLoader>(loader);
        builder.RegisterInstance(loader.Packaged);
        PaviskInstaller.RegisterPavisk(builder, rootTransform);
        HighLightControllerInstaller.RegisterHighlightController(builder, HighlightOverlayTemplate.Template);
        PaviskFTUEInstaller.RegisterFTUESystem(builder);
        RegisterEventSystem(builder);
        builder.Register<LevelHelper>(Lifetime.Singleton).AsSelf();
        RegisterShowInterWhenBackToHome(builder);
        builder.Register<DefaultShopItemConfig>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<RemoteConfigHelper>(Lifetime.Singleton).AsSelf();
        RegisterLeaderboard(builder);
        RegisterAnalyticsCustomization(builder);
        MenuScreensInstaller.RegisterMenuScreens(builder);
        GameplayInstaller.DeclareGameplaySignals(builder);
    }

    // The interstitial on every showing of the home screen, unless a handler for another home screen came first.
    private static void RegisterShowInterWhenBackToHome(ContainerBuilder builder)
    {
        foreach (var registration in builder.Registrations)
            if (registration.ImplementationType == typeof(ShowInterWhenBackToHomeHandler)) return;
        GameGateInstaller.RegisterShowInterWhenBackToHome<HomeScreenPresenter>(builder);
    }

    // The engine's UI input event system belongs to the host and lives as long as it does; nothing to create here.
    private static void RegisterEventSystem(ContainerBuilder builder)
    {
    }

    // The leaderboard of "HighestScore" over four periods, with names, avatars and countries, kept in step with the
    // local high-score store (three scores per period).
    private static void RegisterLeaderboard(ContainerBuilder builder) =>
        PlayFabLeaderboardManagerInstaller.RegisterPlayFabLeaderboardManager(builder, [Gameplay.Keys.MiscValue.LeaderboardKey],
            [HighScoreType.AllTime, HighScoreType.Daily, HighScoreType.Monthly, HighScoreType.Weekly], useName: true, useAvatar: true, useCountryCode: true, useAutoSync: true);

    // The attribution tailoring: the revenue event "Rev" sent under its attribution event token.
    private static void RegisterAnalyticsCustomization(ContainerBuilder builder) => Analytics.Trackers.AnalyticTrackersInstaller.RegisterAnalyticsCustomization(builder);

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
