using Fruitfall.Engine.DI;

namespace Fruitfall.Analytics.HighScores;

/// <summary>Registers the high-score store; its record is registered and loaded with every other player record.</summary>
public static class LocalDataHighScoreManagerInstaller
{
    public const int DefaultCacheSize = 3;

    public static void RegisterLocalDataHighScoreManager(ContainerBuilder builder, int cacheSize = DefaultCacheSize)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register(_ => new HighScoreConfig(cacheSize), Lifetime.Singleton).AsSelf();
        builder.Register<HighScoreDataController>(Lifetime.Singleton).AsImplementedInterfaces();
    }
}
