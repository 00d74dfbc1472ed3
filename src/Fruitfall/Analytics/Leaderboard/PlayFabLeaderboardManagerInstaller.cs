using Fruitfall.Analytics.HighScores;
using Fruitfall.Analytics.Leaderboard.Sdk;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Analytics.Leaderboard;

/// <summary>Registers the online leaderboard with the local high-score store it keeps in step.</summary>
public static class PlayFabLeaderboardManagerInstaller
{
    /// <summary>The periods used when none are given.</summary>
    public static readonly IReadOnlyList<HighScoreType> DefaultPeriods = [HighScoreType.Daily, HighScoreType.Weekly, HighScoreType.Monthly, HighScoreType.AllTime];

    /// <summary>
    /// The high-score store (three scores per period), the config of the pairs in use (every key with every period,
    /// "DEFAULT" and the four default periods when none are given), the client library's backend (unless one was
    /// registered before, as tests do), the manager and, with <paramref name="useAutoSync"/>, the auto-sync service.
    /// </summary>
    public static void RegisterPlayFabLeaderboardManager(ContainerBuilder builder, IReadOnlyList<string>? usedKeys = null, IReadOnlyList<HighScoreType>? usedPeriods = null,
        bool useName = false, bool useAvatar = false, bool useCountryCode = false, bool useAutoSync = true)
    {
        ArgumentNullException.ThrowIfNull(builder);
        LocalDataHighScoreManagerInstaller.RegisterLocalDataHighScoreManager(builder, 3);
        IReadOnlyList<string> keys = usedKeys is { Count: > 0 } ? usedKeys.ToArray() : [ILeaderboardManager.DEFAULT_KEY];
        var periods = usedPeriods is { Count: > 0 } ? usedPeriods.ToArray() : DefaultPeriods;
        var constraints = new PlayerProfileViewConstraints { ShowDisplayName = useName, ShowAvatarUrl = useAvatar, ShowLocations = useCountryCode };
        builder.Register(_ => new PlayFabLeaderboardConfig(keys, periods, constraints), Lifetime.Singleton).As(typeof(ILeaderboardConfig), typeof(PlayFabLeaderboardConfig));
        if (!builder.Exists(typeof(IPlayFabClientSdk)))
            builder.Register(resolver => LeaderboardBackends.Create(resolver.Resolve<KeyValueStore>(), resolver.Resolve<GameHost>(), resolver.Resolve<ILogService>()), Lifetime.Singleton);
        builder.Register<PlayFabLeaderboardManager>(Lifetime.Singleton).AsImplementedInterfaces();
        if (useAutoSync) builder.Register<AutoSyncService>(Lifetime.Singleton).AsImplementedInterfaces();
    }
}
