using Fruitfall.Engine.DI;

namespace Fruitfall.PlayerData;

/// <summary>The daily reward's view helpers: they come with the daily reward popup.</summary>
public static class PaviskDailyRewardInstaller
{
    public static void RegisterDailyReward(ContainerBuilder builder) => ArgumentNullException.ThrowIfNull(builder);
}
