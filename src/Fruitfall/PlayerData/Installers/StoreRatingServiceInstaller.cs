/*
 * Registers AndroidStoreRatingService under its interfaces and PaviskStoreRatingHandler under its
 * own class, both as singletons, so only the handler is requested by its concrete type.
 */
using Fruitfall.Engine.DI;
using Fruitfall.PlayerData.StoreRating;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The store rating service and its handler.</summary>
public static class StoreRatingServiceInstaller
{
    public static void RegisterStoreRatingService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<AndroidStoreRatingService>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<PaviskStoreRatingHandler>(Lifetime.Singleton).AsSelf();
    }
}
