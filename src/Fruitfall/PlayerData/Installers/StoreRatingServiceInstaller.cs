using Fruitfall.Engine.DI;

namespace Fruitfall.PlayerData;

/// <summary>Store rating: it comes with the rate-us service.</summary>
public static class StoreRatingServiceInstaller
{
    public static void RegisterStoreRatingService(ContainerBuilder builder) => ArgumentNullException.ThrowIfNull(builder);
}
