/*
 * Runs the analytics, remote-configuration and tracker installers in turn on one builder, and
 * registers the feature settings between them.
 */
using Fruitfall.Analytics;
using Fruitfall.Analytics.Trackers;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The ad networks, analytics core, remote configuration and their settings.</summary>
public static class PaviskThirdPartyInstaller
{
    public static void RegisterPaviskThirdPartyServices(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        AnalyticServiceInstaller.RegisterAnalyticService(builder);
        RemoteConfigInstaller.RegisterRemoteConfig(builder);
        RemoteConfigInstaller.RegisterRemoteConfigSetting(builder);
        // The settings come from the packaged resource at ResourcePath and are shared as one
        // instance, which consumers request by class.
        builder.RegisterResource<GameFeaturesSetting>(GameFeaturesSetting.ResourcePath, Lifetime.Singleton).AsSelf();
        AnalyticTrackersInstaller.RegisterEventFactory(builder);
        AnalyticTrackersInstaller.RegisterTrackers(builder);
    }
}
