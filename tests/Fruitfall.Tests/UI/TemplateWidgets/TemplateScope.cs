using Fruitfall.Analytics;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.PlayerData;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.UI.TemplateWidgets;

/// <summary>The screen fixture with what the template widgets stand on: player data, the ad facade, remote values and the badge system.</summary>
internal static class TemplateScope
{
    public static void Configure(ContainerBuilder builder)
    {
        TemplateWidgetsInstaller.RegisterFeatureConfig(builder);
        PlayerDataInstaller.RegisterPlayerData(builder);
        AdsTestScope.Configure(builder);
        RemoteConfigInstaller.RegisterRemoteConfig(builder);
        TemplateWidgetsInstaller.RegisterBadgeNotifySystem(builder);
    }

    public static ScreenFixture Create(Action<ContainerBuilder>? more = null, GameHost? host = null, Action<Fruitfall.UI.Screens.RootUICanvas>? buildScene = null) =>
        new(builder =>
        {
            Configure(builder);
            more?.Invoke(builder);
        }, buildScene, host);
}
