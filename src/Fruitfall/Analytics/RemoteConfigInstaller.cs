using Fruitfall.Analytics.ByteBrew;
using Fruitfall.Analytics.Firebase;
using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;

namespace Fruitfall.Analytics;

/// <summary>Registers the remote-configuration providers and what they stand on.</summary>
public static class RemoteConfigInstaller
{
    /// <summary>
    /// The main provider under all its interfaces (every <see cref="IRemoteConfig"/> reader gets it), then the
    /// ByteBrew provider under <see cref="IInGameRemoteConfig"/> only. Their services are the local backends unless
    /// one was registered before (a test's fake, say); a provider registered before takes the place of both.
    /// </summary>
    public static void RegisterRemoteConfig(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        if (builder.Exists(typeof(IRemoteConfig))) return;
        if (!builder.Exists(typeof(IFirebaseRemoteConfigSdk))) builder.Register<LocalRemoteConfigBackend>(Lifetime.Singleton).As(typeof(IFirebaseRemoteConfigSdk));
        if (!builder.Exists(typeof(IByteBrewSdk))) builder.Register<LocalByteBrewSdk>(Lifetime.Singleton).As(typeof(IByteBrewSdk));
        builder.Register<FirebaseRemoteConfigMobile>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<ByteBrewRemoteConfig>(Lifetime.Singleton).As(typeof(IInitializable), typeof(IInGameRemoteConfig));
    }

    /// <summary>The packaged declaration of the remote keys, loaded when first resolved.</summary>
    public static void RegisterRemoteConfigSetting(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterResource<RemoteConfigSetting>(RemoteConfigSetting.ResourcePath, Lifetime.Singleton).AsSelf();
    }
}
