using Fruitfall.Ads.GameGate;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Hooks;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.UI.Screens;

namespace Fruitfall.Gameplay.States;

/// <summary>
/// The main scene's scope: the game's interstitial gate, the board and the run, the state machine, and the scene's
/// play field and screen canvas. The machine comes after the run's services, so they are initialised before it
/// starts the first run; the gacha, the collection, the run's screens and the quest manager follow them, then the game's analytics.
/// </summary>
public sealed class MainSceneScope : SceneScope
{
    /// <summary>The scene's play-field anchors; set by the scene's builder before the scope wakes.</summary>
    public GamePlayView gamePlayView { get; set; } = null!;

    /// <summary>The camera the lose screen photographs the box with; set by the scene's builder with the play field.</summary>
    public CaptureCamera captureCamera { get; set; } = null!;

    protected override void Configure(ContainerBuilder builder)
    {
        if (gamePlayView == null) throw new InvalidOperationException("The main scene's scope needs its GamePlayView: set gamePlayView before the scope object wakes.");
        if (captureCamera == null) throw new InvalidOperationException("The main scene's scope needs its CaptureCamera: set captureCamera before the scope object wakes.");
        builder.RegisterBuildCallback(static resolver =>
        {
            if (resolver.TryResolve(typeof(AssetCatalog), out var found) && found is AssetCatalog catalog) RegisterViewTemplates(catalog);
        });
        GameGateInstaller.RegisterAdService(builder);
        BoardInstaller.RegisterBoard(builder, gamePlayView);
        GameStateMachineInstaller.RegisterGameStateMachine(builder);
        var canvas = GameObject.Scene!.FindObjectOfType<RootUICanvas>()
            ?? throw new InvalidOperationException("The main scene has no RootUICanvas to show its screens on.");
        builder.RegisterInstance(canvas);
        builder.RegisterInstance(captureCamera);
        builder.Register<CaptureSnapshotHelper>(Lifetime.Singleton).AsSelf();
        GameplayInstaller.RegisterMainSceneHelpers(builder);
        GameplayInstaller.RegisterGameplayHooks(builder);
        Meta.Gacha.GachaInstaller.RegisterGacha(builder);
        Meta.Collection.CollectionInstaller.RegisterCollectionDataHelper(builder);
        Screens.Collection.CollectionScreensInstaller.RegisterCollectionScreens(builder);
        Screens.RunScreensInstaller.RegisterRunScreens(builder);
        FreePacks.FreePackInstaller.RegisterFreePackService(builder);
        Screens.Shop.ShopScreensInstaller.RegisterShopScreens(builder);
        // After the run and the state machine: each frame's quest pass sees what their ticks did.
        Meta.Quests.PaviskQuestInstaller.RegisterQuestManager(builder);
        Meta.Quests.Views.QuestViewsInstaller.RegisterQuestViews(builder);
        builder.Register<Analytics.Game.PomerundAnalyticService>(Lifetime.Singleton).AsInterfacesAndSelf();
        builder.Register<BackButtonHandler>(Lifetime.Singleton).AsInterfacesAndSelf();
        // Last: the badges follow whatever the frame's other services changed.
        builder.Register<ForceUpdateBadgeNotifyHelper>(Lifetime.Singleton).AsImplementedInterfaces();
    }

    /// <summary>The view templates of the main scene's screens.</summary>
    public static void RegisterViewTemplates(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        if (!catalog.Contains(HomeScreenView.Address)) catalog.RegisterTemplate(HomeScreenView.Address, HomeScreenView.Build);
        if (!catalog.Contains(LoseScreenView.Address)) catalog.RegisterTemplate(LoseScreenView.Address, LoseScreenView.Build);
    }
}
