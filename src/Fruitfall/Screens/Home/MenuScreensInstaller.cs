using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Screens.Leaderboard;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;

namespace Fruitfall.Screens.Home;

/// <summary>Registers the screens between runs: home, lose, the leaderboard and the name popup, with what they stand on.</summary>
public static class MenuScreensInstaller
{
    /// <summary>
    /// The project scope's part: the view templates. The home screen's interstitial is registered with the ad gate's
    /// other parts; the name goes to the online leaderboard.
    /// </summary>
    public static void RegisterMenuScreens(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterBuildCallback(resolver =>
        {
            if (!resolver.TryResolve(typeof(AssetCatalog), out var found) || found is not AssetCatalog catalog) return;
            Register(catalog, HomeScreenView.Address, HomeScreenView.Build);
            Register(catalog, LoseScreenView.Address, LoseScreenView.Build);
            Register(catalog, ChangeNamePopupView.Address, ChangeNamePopupView.Build);
            Register(catalog, LeaderboardScreenView.Address, LeaderboardScreenView.Build);
            Racing.RacingEventScreenView.Register(catalog);
        });
    }

    private static void Register(AssetCatalog catalog, string address, Func<Engine.Scenes.GameObject> build)
    {
        if (!catalog.Contains(address)) catalog.RegisterTemplate(address, build);
    }
}
