using Fruitfall.Ads.GameGate;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Gameplay.Board;
using Fruitfall.Screens.BeforeInter;
using Fruitfall.Screens.Common;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Pause;
using Fruitfall.Screens.Results;

namespace Fruitfall.Screens;

/// <summary>Registers the run's screens and popups in the main scene's scope.</summary>
public static class RunScreensInstaller
{
    /// <summary>
    /// The view templates and icons of the run's screens, the run's popup queue (in place of the board's stand-in,
    /// so call it after the board), the screens' requests to the state machine (registered before), the store rating
    /// through the game's handler, and the pack pulls drawn by the gacha where the scope has no pulls of its own.
    /// </summary>
    public static void RegisterRunScreens(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<RunPopupQueue>(Lifetime.Singleton).As(typeof(IRunPopups)).AsSelf();
        // The game's state machine carries the screens' requests where the scope has one; a board alone gets the stand-in.
        if (builder.Exists(typeof(Gameplay.States.GameStateMachine))) builder.Register<StateMachineRunFlow>(Lifetime.Singleton).As(typeof(IRunFlow));
        else if (!builder.Exists(typeof(IRunFlow))) builder.Register<RunFlowStandIn>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
        if (!builder.Exists(typeof(IRunStoreRating))) builder.Register<StoreRatingHandlerRating>(Lifetime.Singleton).AsImplementedInterfaces();
        if (!builder.Exists(typeof(IRunRewards)))
        {
            Meta.Gacha.GachaInstaller.RegisterGachaService(builder);
            builder.Register<GachaRunRewards>(Lifetime.Singleton).AsImplementedInterfaces();
        }
        builder.RegisterBuildCallback(resolver =>
        {
            if (!resolver.TryResolve(typeof(AssetCatalog), out var found) || found is not AssetCatalog catalog) return;
            RegisterTemplates(catalog);
            if (resolver.TryResolve(typeof(Engine.Hosting.GameHost), out var host) && host is Engine.Hosting.GameHost gameHost)
                RegisterSounds(catalog, Engine.Audio.AudioSystem.For(gameHost).Library);
        });
    }

    /// <summary>Files the run's view templates under their view addresses and the icons they show.</summary>
    public static void RegisterTemplates(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        RunScreensArt.Register(catalog);
        Add(catalog, HighestScoreGamePlayScreenView.Address, GamePlayScreenLayout.BuildHighestScore);
        Add(catalog, LevelGamePlayScreenView.Address, GamePlayScreenLayout.BuildLevel);
        Add(catalog, PausePopupView.Address, PausePopupView.Build);
        Add(catalog, SettingPopUpView.Address, SettingPopUpView.Build);
        Add(catalog, BeforeInterPopupView.Address, BeforeInterPopupView.Build);
        Add(catalog, ReachNewItemPopupView.Address, ReachNewItemPopupView.Build);
        Add(catalog, ReachNewLevelPopupView.Address, ReachNewLevelPopupView.Build);
        Add(catalog, ReachNewLevelRewardPopupView.Address, ReachNewLevelRewardPopupView.Build);
        Add(catalog, RedirectShopPopupView.Address, RedirectShopPopupView.Build);
        Add(catalog, SkinSuggestionPopupView.Address, SkinSuggestionPopupView.Build);
        Add(catalog, NewModeUnlockedPopupView.Address, NewModeUnlockedPopupView.Build);
        Add(catalog, UseBoosterPopupView.Address, UseBoosterPopupView.Build);
        Add(catalog, RateUsPopupView.Address, RateUsPopupView.Build);
        Add(catalog, NewHighScorePopupView.Address, NewHighScorePopupView.Build);
        Add(catalog, RepeatedRewardPopupView.Address, RepeatedRewardPopupView.Build);
    }

    /// <summary>Gives the popups' jingles a synthesized sound where nothing else gave them one.</summary>
    public static void RegisterSounds(AssetCatalog catalog, Engine.Audio.SoundLibrary sounds)
    {
        foreach (var key in (string[])["sfx_new_item", "sfx_new_level", "sfx_new_highscore"])
            Framework.Audio.AudioAssets.RegisterSoundIfMissing(catalog, sounds, key, Engine.Audio.StockSounds.Success);
        Framework.Audio.AudioAssets.RegisterSoundIfMissing(catalog, sounds, TemplateScreens.Racing.Leaderboard.PaviskLeaderBoardPopupPresenter.SoundKey, Engine.Audio.StockSounds.Jingle);
    }

    private static void Add(AssetCatalog catalog, string address, Func<Engine.Scenes.GameObject> build)
    {
        if (!catalog.Contains(address)) catalog.RegisterTemplate(address, build);
    }
}
